/*
 * Clones a scene object and its subtree in two passes. Copy first has CopyTree build the whole
 * tree switched off, recording each original object, transform and component with its counterpart
 * in a map. It then places the root and runs CopyFields over the mapped components, where MapValue
 * swaps references through that map. Only after that does the root take its original active state,
 * so the copies' hooks see finished fields.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Tarvok.Engine.Scene;

/// <summary>Deep copies of object hierarchies: components are cloned field by field and references inside the copied tree point to the copies.</summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Copy(SceneObject original, Scene target, Vector3 position, Quaternion rotation, Transform? parent)
    {
        // Keys compare by identity, so a component type that overrides Equals cannot merge two
        // entries.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, target, map);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, worldPositionStays: false);
        }

        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        // This needs the complete map: a component may refer to an object that CopyTree reached
        // later than itself.
        foreach (var pair in map)
        {
            if (pair.Key is Component source)
            {
                CopyFields(source, (Component)pair.Value, map);
            }
        }

        // Wakes the subtree through RefreshActivation if the original's own flag is on; otherwise
        // the copy stays off and no Awake runs.
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject original, Scene target, Dictionary<object, object> map)
    {
        // Built switched off so no hook runs before every reference is remapped.
        var copy = target.CreateObject(original.Name);
        copy.SetActive(false);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var component in original.Components)
        {
            var clone = (Component)(Activator.CreateInstance(component.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"Component {component.GetType().Name} cannot be copied."));
            // Set by hand because Fields stops short of Component, which also leaves the clone its
            // own owner and lifecycle state.
            clone.Enabled = component.Enabled;
            map[component] = clone;
            copy.AddComponent(clone);
        }

        foreach (var child in original.Transform.Children)
        {
            var childCopy = CopyTree(child.SceneObject, target, map);
            // CreateObject made the child a root, so it must sit under the inactive copy before
            // its own flag is restored below, or its components would wake with unmapped fields.
            childCopy.Transform.SetParent(copy.Transform, worldPositionStays: false);
            childCopy.Transform.LocalPosition = child.LocalPosition;
            childCopy.Transform.LocalRotation = child.LocalRotation;
            childCopy.Transform.LocalScale = child.LocalScale;
            childCopy.SetActive(child.SceneObject.ActiveSelf);
        }

        return copy;
    }

    // Settings are copied; runtime state such as sets, maps and event handlers keeps the fresh instance's own.
    private static void CopyFields(Component source, Component clone, Dictionary<object, object> map)
    {
        foreach (var field in Fields(source.GetType()))
        {
            var value = field.GetValue(source);
            // A null value passes this test and is written, replacing whatever the clone's
            // constructor put there.
            if (value is Delegate || (value is ICollection && value is not Array && !IsList(value.GetType())))
            {
                continue;
            }

            field.SetValue(clone, value is null ? null : MapValue(value, map));
        }
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        if (value is Component or SceneObject or Transform)
        {
            // A reference to something outside the copied tree is kept, so source and clone share
            // that target.
            return map.TryGetValue(value, out var mapped) ? mapped : value;
        }

        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            for (int i = 0; i < copy.Length; i++)
            {
                var item = copy.GetValue(i);
                if (item is not null)
                {
                    copy.SetValue(MapValue(item, map), i);
                }
            }

            return copy;
        }

        var type = value.GetType();
        if (IsList(type))
        {
            var source = (IList)value;
            // Lists are not entered in the map, so two fields holding one list end up with
            // separate copies.
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var item in source)
            {
                copy.Add(item is null ? null : MapValue(item, map));
            }

            return copy;
        }

        // Numbers, strings and structs end here, as do other class instances, which stay shared;
        // references inside them are not remapped.
        return value;
    }

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            // Reflection omits a base class's private fields when asked on the derived type, so
            // each level is read separately: for B : A : Component, B's fields come first, then
            // A's.
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        return [.. fields];
    });
}
