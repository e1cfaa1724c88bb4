/*
 * Checks that starting a HeadlessHost puts the game's static fields back to their first values, so
 * state left by one test does not reach the next. The main test finds the fields by reflection,
 * records and changes them under one host, then compares them under a second. The other test pins
 * a few first values as literals, which a comparison of host with host could not do.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace PrimalScope.Game.Tests;

public sealed class StaticStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Constants and readonly fields are left out because they are not reassigned, so the contents
    /// of a readonly collection are not compared. Open generic types are left out because their
    /// statics cannot be read without type arguments.
    /// </summary>
    private static FieldInfo[] GameState() =>
    [
        .. GameScenes.Definition.StateAssemblies
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.ContainsGenericParameters && !t.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsLiteral && !f.IsInitOnly),
    ];

    [Fact]
    public void EveryChangeableStaticOfTheGameIsBackToItsFirstValueWhenAHostStarts()
    {
        var fields = GameState();
        object?[] initial;
        using (var first = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList }))
        {
            // Values are stored in the order of fields, so the same index pairs them up after the
            // second start.
            initial = [.. fields.Select(f => f.GetValue(null))];
            var changed = fields.Count(f => Change(f));
            // Without this floor the test could pass with hardly a field changed and so nothing to
            // reset.
            Assert.True(changed > fields.Length / 2, $"only {changed} of {fields.Length} fields could be changed");
        }

        using var second = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        for (var i = 0; i < fields.Length; i++)
        {
            var now = fields[i].GetValue(null);
            Assert.True(Equals(initial[i], now) || ReferenceEquals(initial[i], now), $"{fields[i].DeclaringType!.Name}.{fields[i].Name} is {now}, not {initial[i]}");
        }
    }

    [Fact]
    public void TheFirstValuesAreTheOnesTheGameDeclares()
    {
        // The process's first host keeps the values it finds; run first, this test must not hand it changed ones.
        using (new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList }))
        {
        }
        MM_Script.CheckAnimal = 2;
        Global_Scripts.CurrLevelIndex = 9;
        CustomAnalytics.ConsentValue = 1;
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        Assert.Equal((1, 1, 0, -1, false), (MM_Script.CheckAnimal, MM_Script.CheckEnv, Global_Scripts.CurrLevelIndex, CustomAnalytics.ConsentValue, MM_Script.NextLevel));
    }

    /// <summary>
    /// Returns false when no different value can be made, as for a null string or an object that is
    /// already set.
    /// </summary>
    private static bool Change(FieldInfo field)
    {
        var value = field.GetValue(null);
        object? other = value switch
        {
            int n => n + 17,
            bool b => !b,
            float f => f + 0.5f,
            string s => s + "!",
            Enum e => Enum.ToObject(e.GetType(), Convert.ToInt32(e) + 1),
            null when field.FieldType.IsClass && !field.FieldType.IsAbstract && field.FieldType != typeof(string) =>
                RuntimeHelpers.GetUninitializedObject(field.FieldType),
            _ => value,
        };
        if (Equals(other, value)) return false;
        field.SetValue(null, other);
        return true;
    }
}
