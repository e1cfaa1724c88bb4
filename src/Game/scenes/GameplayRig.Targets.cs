using PrimalScope.Game.Content;
using PrimalScope.Kits;

namespace PrimalScope.Game;

public static partial class GameplayRig
{
    /// <summary>
    /// Makes a catalogue creature shootable: a hit receiver on each zone collider ("Head", "Brain", "Heart", "Lungs",
    /// "Body"), the animal health manager on its root with the species' dead bodies by suffix, dead bodies that remove
    /// themselves, and everything on <see cref="AnimalLayer"/> for the animal camera. Changes the templates in place;
    /// equipping the same creature again does nothing.
    /// </summary>
    public static void EquipTarget(CreatureEntry creature)
    {
        ArgumentNullException.ThrowIfNull(creature);
        EquipTarget(creature.Template, creature);
    }

    /// <summary>Makes <paramref name="template"/>, a living template of <paramref name="creature"/>'s species, shootable in the same way.</summary>
    public static void EquipTarget(GameObject template, CreatureEntry creature)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(creature);
        if (template.GetComponent<AnimalHealth>() != null) return;
        var health = template.AddComponent<DamageManager>();
        health.DeadBodies = [.. creature.DeadBodies];
        var sounds = SharedContent.Instance.Sounds;
        EquipZones(template.Transform, template, health, [sounds.ImpactFlesh], [.. sounds.Roars], ImpactEffects.Spray());
        SetLayer(template, AnimalLayer);
        EquipThermal(template, creature, living: true);
        foreach (var dead in creature.DeadBodies)
        {
            if (dead.GetComponent<DestroyObject>() == null) dead.AddComponent<DestroyObject>();
            SetLayer(dead, AnimalLayer);
            EquipThermal(dead, creature, living: false);
        }
    }

    /// <summary>
    /// A hit receiver on every zone collider under <paramref name="part"/>, passing damage to <paramref name="health"/>
    /// when there is one (without it the bullet's damage message reaches the character's own health), with the
    /// <paramref name="spray"/> of a hit.
    /// </summary>
    internal static void EquipZones(Transform part, GameObject root, AnimalHealth? health, AudioClip[] hits, AudioClip[] deaths, GameObject spray)
    {
        HitZone? zone = part.Tag switch
        {
            "Head" => part.GameObject.AddComponent<Hit_Head>(),
            "Brain" => part.GameObject.AddComponent<Hit_Brain>(),
            "Heart" => part.GameObject.AddComponent<Hit_Heart>(),
            "Lungs" => part.GameObject.AddComponent<Hit_Lungs>(),
            "Body" => part.GameObject.AddComponent<Hit_Body>(),
            _ => null,
        };
        if (zone != null)
        {
            zone.damageManage = health;
            zone.RootObject = root;
            zone.HitSounds = hits;
            zone.AnimalDeathSounds = deaths;
            zone.HitParticle = spray;
            zone.DecayDuration = 2f;
        }
        for (var i = 0; i < part.ChildCount; i++) EquipZones(part.GetChild(i), root, health, hits, deaths, spray);
    }
}
