/*
 * Clones an object tree in one of two ways: a pooled template first tries to revive a parked
 * clone, and otherwise the tree is copied node by node. A copy takes three passes over one
 * CloneMap: CopyTree makes the nodes and components and records each pair, RemapFields redirects
 * references, then OnCloned runs. The passes can't be merged, because a field may point to a node
 * that is copied later. Both ways end in the same parenting, posing and activation.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace PrimalScope.Engine;

/// <summary>
/// Deep-copies an object tree with its components. Fields that point inside the tree (directly, or in
/// arrays and lists) are remapped to the copies; everything else is shared. Field lists are cached per type.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// MemberwiseClone is protected, hence the reflection. It copies references as they are, so
    /// arrays and lists stay shared with the source until RemapFields replaces them.
    /// </summary>
    private static readonly Func<object, object> ShallowCopy =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Func<object, object>>();

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    /// <summary>
    /// Given a component, this clones its whole game object and returns the matching component of
    /// the copy.
    /// </summary>
    public static T Clone<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent) where T : EngineObject
    {
        var sourceObject = original as GameObject ?? (original as Component)?.GameObject
            ?? throw new ArgumentException($"cannot clone a {original.GetType().Name}", nameof(original));
        var engine = GameEngine.Current;
        // A clone made inside a running build must leave that build open, so only the call that
        // found none running ends it.
        var wasBuilding = engine.Objects.IsBuilding;
        engine.Objects.BeginBuild();

        // Only cloning the game object itself uses the pool: a revived clone comes without a
        // CloneMap, so a component could not be mapped to its copy.
        var pool = ReferenceEquals(original, sourceObject) ? sourceObject.Pool : null;
        T result;
        var root = pool?.TryRevive(engine.Objects);
        if (root is not null)
        {
            result = (T)(EngineObject)root;
        }
        else
        {
            var map = new CloneMap();
            var copies = new List<Component>();
            root = CopyTree(sourceObject, map, copies);
            foreach (var c in copies) RemapFields(c, map);
            // Runs in a second loop so that OnCloned may read other copies whose fields are
            // already remapped.
            foreach (var c in copies) c.OnCloned(map);
            root.SetTemplateFlag(false);
            pool?.Adopt(root);
            result = map.Map(original);
        }

        if (parent is not null) root.Transform.SetParent(parent, position is null);
        if (position is not null) root.Transform.Position = position.Value;
        if (rotation is not null) root.Transform.Rotation = rotation.Value;
        Activation.Refresh(root);
        if (!wasBuilding) engine.Objects.EndBuild();
        return result;
    }

    private static GameObject CopyTree(GameObject source, CloneMap map, List<Component> copies)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf) copy.SetActive(false);
        if (source.IsTemplate) copy.SetTemplateFlag(true);
        map.Add(source, copy);
        // The copy already has its own transform, so it is mapped here by hand and skipped in the
        // component loop below.
        map.Add(source.Transform, copy.Transform);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;

        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed) continue;
            var c = (Component)ShallowCopy(component);
            // Must come before the copy is used: a behaviour gets its own Slots array here, where
            // sharing the source's would let one overwrite the other's list positions.
            c.ResetForClone();
            map.Add(component, c);
            copies.Add(c);
            copy.AttachComponent(c);
        }

        var t = source.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = CopyTree(t.GetChild(i).GameObject, map, copies);
            child.Transform.SetParent(copy.Transform, false);
        }
        return copy;
    }

    private static void RemapFields(Component component, CloneMap map)
    {
        foreach (var field in ReferenceFields.GetOrAdd(component.GetType(), FindReferenceFields))
        {
            var value = field.GetValue(component);
            switch (value)
            {
                // A reference out of the tree fails this test, matches no other case and stays
                // shared, as does null.
                case EngineObject o when map.TryMap(o, out var copy):
                    field.SetValue(component, copy);
                    break;
                case Array array when array.Rank == 1:
                    field.SetValue(component, RemapArray(array, map));
                    break;
                case IList list when value.GetType().IsGenericType:
                    field.SetValue(component, RemapList(list, map));
                    break;
            }
        }
    }

    /// <summary>
    /// With A inside the tree and X outside, [A, X, null] becomes a new array [A's copy, X, null].
    /// </summary>
    private static Array RemapArray(Array array, CloneMap map)
    {
        var copy = (Array)array.Clone();
        for (var i = 0; i < copy.Length; i++)
            if (copy.GetValue(i) is EngineObject o && map.TryMap(o, out var mapped)) copy.SetValue(mapped, i);
        return copy;
    }

    private static IList RemapList(IList list, CloneMap map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list) copy.Add(item is EngineObject o && map.TryMap(o, out var mapped) ? mapped : item);
        return copy;
    }

    /// <summary>
    /// Walks up the base types because GetFields does not return a base type's private fields. It
    /// stops at Behaviour or Component, whose own fields are left to the reset and attach steps.
    /// </summary>
    private static FieldInfo[] FindReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (HoldsEngineObjects(f.FieldType)) fields.Add(f);
        }
        return [.. fields];
    }

    /// <summary>
    /// Judges the declared type: Transform[] and List&lt;Transform&gt; qualify, while int[],
    /// List&lt;int&gt; or a dictionary do not and stay shared unless OnCloned copies them.
    /// </summary>
    private static bool HoldsEngineObjects(Type type)
    {
        if (typeof(EngineObject).IsAssignableFrom(type)) return true;
        if (type.IsArray) return typeof(EngineObject).IsAssignableFrom(type.GetElementType());
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) &&
               typeof(EngineObject).IsAssignableFrom(type.GetGenericArguments()[0]);
    }
}
