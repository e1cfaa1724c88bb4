using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>Animation events of a staged animal: it stops on its path for a second while its fire effect plays.</summary>
public class playevents_dino : Behaviour
{
    public const float StopSeconds = 1f;

    public GameObject? particle_fire;
    public GameObject? dinosaur;
    public AudioSource? dino_sound;
    public WaypointPathMover? sp;

    public void dinogr()
    {
        if (particle_fire != null) particle_fire.SetActive(true);
        if (sp != null) sp.Pause(0f);
        Invoke(nameof(Wait), StopSeconds);
    }

    public void Wait()
    {
        if (sp != null) sp.Resume();
    }

    public void dinogr1()
    {
        if (particle_fire != null) particle_fire.SetActive(false);
    }
}
