/*
 * Duplicates a game object tree or a data asset, choosing the route by runtime type. For a tree,
 * CreateShell first builds the new objects and components without running their lifecycle and
 * records each pair in a CloneMap; CopyTree then fills in the fields through CopyFields and
 * CopyValue, which look references up in that map. Only afterwards does CloneTree put the root
 * into a scene or under the parent. The map lives for one clone call, while the reflected field
 * lists stay in a static cache per type.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Copies an object tree with its components, or a data asset. Copied are public fields and fields marked
/// <see cref="SerializeFieldAttribute"/> (never [NonSerialized] ones, delegates or events); references into the
/// copied tree are remapped to the clones, arrays and lists are copied with their elements remapped, and plain
/// [Serializable] classes are copied deeply. Data assets referenced from a tree stay shared.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static T Clone<T>(T original, Transform? parent, bool worldSpace) where T : Object
    {
        ArgumentNullException.ThrowIfNull(original);
        if (!Object.IsAlive(original)) throw new ArgumentException("The object to instantiate is null or destroyed.", nameof(original));
        switch (original)
        {
            case GameObject go:
                return (T)(Object)CloneTree(go, parent, worldSpace);
            case Component c:
                {
                    var root = CloneTree(c.gameObject, parent, worldSpace);
                    // The whole object is cloned even when one component was asked for, and the
                    // counterpart is then taken by list position: index 2 here selects entry 2 of
                    // the cloned root.
                    var index = IndexOfComponent(c);
                    return (T)(Object)root.ComponentsView[index];
                }
            case ScriptableObject so:
                return (T)(Object)CloneAsset(so);
            default:
                throw new ArgumentException($"Objects of type {original.GetType().Name} cannot be instantiated.", nameof(original));
        }
    }

    private static int IndexOfComponent(Component c)
    {
        var list = c.gameObject.ComponentsView;
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], c)) return i;
        }
        throw new InvalidOperationException("Component not found on its object.");
    }

    private static ScriptableObject CloneAsset(ScriptableObject so)
    {
        var copy = (ScriptableObject)Activator.CreateInstance(so.GetType(), nonPublic: true)!;
        var map = new CloneMap();
        map.Add(so, copy);
        // The map holds just this asset, so a field pointing back at it leads to the copy while
        // other engine objects stay shared. Awake comes last so that it sees the copied fields and
        // the new name.
        CopyFields(so, copy, map);
        copy.name = so.name + "(Clone)";
        copy.InvokeAwake();
        return copy;
    }

    private static GameObject CloneTree(GameObject original, Transform? parent, bool worldSpace)
    {
        var map = new CloneMap();
        var targetScene = parent?.gameObject.scene ?? SceneManager.TargetSceneForNewObjects();
        var root = CreateShell(original, map, targetScene);
        root.name = original.name + "(Clone)";
        // Fields are copied after every clone exists, so references inside the tree can be remapped.
        CopyTree(original, map);
        var rootT = root.transform;
        if (parent is not null)
        {
            if (worldSpace)
            {
                // The root has no parent yet, so its local pose is its world pose; it must be set
                // before SetParent.
                rootT.SetLocalPositionAndRotation(original.transform.position, original.transform.rotation);
                rootT.localScale = original.transform.lossyScale;
            }
            targetScene.AddRoot(root);
            root.sceneRef = targetScene;
            rootT.SetParent(parent, worldSpace);
        }
        else
        {
            targetScene.AddRoot(root);
            // A local pose means something else once the parent is gone. With an unrotated,
            // unscaled parent at x = 10 and the original at local x = 1, the clone must get x = 11
            // to appear in the same place.
            if (original.transform.parent is not null)
            {
                rootT.SetLocalPositionAndRotation(original.transform.position, original.transform.rotation);
                rootT.localScale = original.transform.lossyScale;
            }
            // Shells start inactive in the hierarchy, so this call is what wakes and enables the
            // components. If the root's own flag is off, it returns at once and no Awake runs.
            root.UpdateActiveInHierarchy(root.activeSelf);
        }
        return root;
    }

    private static GameObject CreateShell(GameObject original, CloneMap map, Scene scene)
    {
        var clone = new GameObject(original.name, original.transform.GetType(), original.activeSelf, scene)
        {
            layer = original.layer,
            tag = original.tag,
            isStatic = original.isStatic,
        };
        map.Add(original, clone);
        map.Add(original.transform, clone.transform);
        var comps = original.ComponentsView;
        // Entry 0 is the transform, which the constructor already created and which was mapped
        // above.
        for (var i = 1; i < comps.Count; i++)
        {
            if (comps[i].isDestroyed) continue;
            var c = clone.AddComponentSilently(comps[i].GetType());
            map.Add(comps[i], c);
        }
        var t = original.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var childClone = CreateShell(t.GetChild(i).gameObject, map, scene);
            clone.transform.AttachChildForClone(childClone.transform);
        }
        return clone;
    }

    private static void CopyTree(GameObject original, CloneMap map)
    {
        var clone = map.Remap(original)!;
        var comps = original.ComponentsView;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i].isDestroyed) continue;
            var target = map.Remap(comps[i])!;
            CopyFields(comps[i], target, map);
            // Runs after the field copy, so an override can rely on the copied fields and on a map
            // that covers the whole tree.
            target.OnCloned(comps[i], map);
        }
        var t = original.transform;
        for (var i = 0; i < t.childCount; i++) CopyTree(t.GetChild(i).gameObject, map);
        _ = clone;
    }

    private static void CopyFields(object source, object target, CloneMap map)
    {
        foreach (var f in FieldsOf(source.GetType()))
        {
            f.SetValue(target, CopyValue(f.GetValue(source), map, 0));
        }
    }

    /// <summary>
    /// Engine objects are matched first, so they are remapped or shared but never copied by field.
    /// Plain objects are not recorded in the map: two fields holding the same one get two copies.
    /// The depth limit ends chains of serializable objects; one whose field refers to itself is
    /// copied at depths 0 to 15, and the last copy points to the original.
    /// </summary>
    private static object? CopyValue(object? value, CloneMap map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case Object o:
                return map.RemapObject(o);
            case string:
                return value;
            case Array array:
                {
                    var elementType = array.GetType().GetElementType()!;
                    if (elementType.IsPrimitive || elementType.IsEnum) return array.Clone();
                    var copy = Array.CreateInstance(elementType, array.Length);
                    for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
                    return copy;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list) copy.Add(CopyValue(item, map, depth + 1));
                    return copy;
                }
        }
        var type = value.GetType();
        if (type.IsValueType)
        {
            // A serializable struct may hold references into the tree (a key/object pair); copy it field by field.
            if (depth >= 16 || type.IsPrimitive || type.IsEnum || type.Assembly == typeof(object).Assembly || !type.IsDefined(typeof(SerializableAttribute), false)) return value;
            // Reflection writes into the box, so a separate box keeps the source value intact. It
            // starts as a full copy, so struct fields that FieldsOf leaves out keep their values.
            var boxed = RuntimeHelpers.GetObjectValue(value);
            foreach (var f in FieldsOf(type)) f.SetValue(boxed, CopyValue(f.GetValue(value), map, depth + 1));
            return boxed;
        }
        if (value is IDictionary dict && type.IsGenericType && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            foreach (DictionaryEntry e in dict) copy[CopyValue(e.Key, map, depth + 1)!] = CopyValue(e.Value, map, depth + 1);
            return copy;
        }
        // Framework collections other than arrays, lists and dictionaries are shared, never rebuilt field by field.
        if (type.Assembly == typeof(object).Assembly) return value;
        // Without a public parameterless constructor, the attribute or remaining depth, the
        // instance is shared with the source. In a copied instance, fields that FieldsOf leaves
        // out keep what the constructor gave them.
        if (depth < 16 && type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Delegate).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = Activator.CreateInstance(type)!;
            foreach (var f in FieldsOf(type)) f.SetValue(copy, CopyValue(f.GetValue(value), map, depth + 1));
            return copy;
        }
        return value;
    }

    private static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Reflection does not return a base class's private fields from a derived type, so each
        // level is read separately. Stopping before Object leaves its state out, which is why the
        // clone methods set the name themselves.
        for (var cur = t; cur is not null && cur != typeof(Object) && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // These exclusions come first, so they win even over a SerializeField mark.
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute)) || typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (f.Name.Contains('<') && !f.IsDefined(typeof(SerializeFieldAttribute))) continue;
                // Internal fields fail this test unless marked, so a component's lifecycle flags
                // and update slots are not carried over to its clone.
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) list.Add(f);
            }
        }
        return list.ToArray();
    });
}
