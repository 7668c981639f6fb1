/*
 * Tests reflection helpers that read, write and invoke members through cached accessors, plus
 * slower direct reads. Each test looks up members of the private Hair or Point types with Prop,
 * Field or Method, then passes them to ReflectionUtility or straight to ReflectorCaches. The
 * caches are static and shared by all tests, so the threading test also checks that one member
 * maps to one accessor. Static members of Hair keep whatever value a test writes.
 */
using System.Reflection;
using BriskoGames;

namespace UtilityTests.Extra;

public class ReflectionUtilityTests
{
    private sealed class MarkAttribute : Attribute;

    /// <summary>
    /// Offers one member of each awkward kind: private, get-only, readonly, const and static, with
    /// two of them marked.
    /// </summary>
    private class Hair
    {
        [Mark] public int length = 3;
        public readonly string kind = "curl";
        public const int Max = 9;
        public static int shaved = -1;
        private string Color { get; set; } = "brown";
        [Mark] public int Height => length * 2;
        public static string Tag { get; set; } = "hair";

        public int Trim(int by, float scale) => length = (int)((length - by) * scale);

        public void Reset() => length = 0;

        public static bool TrySplit(string text, out int left)
        {
            left = text.Length;
            return left > 0;
        }
    }

    /// <summary>
    /// A mutable struct, needed to show whether writes reach a boxed value or only a copy.
    /// </summary>
    private struct Point
    {
        public int x;
        public int Y { get; set; }

        public void Move(int by) => x += by;
    }

    /// <summary>
    /// Both visibility and both scope flags are required; without NonPublic the lookup of Color
    /// would return null.
    /// </summary>
    private static readonly BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static PropertyInfo Prop<T>(string name) => typeof(T).GetProperty(name, All)!;

    private static FieldInfo Field<T>(string name) => typeof(T).GetField(name, All)!;

    private static MethodInfo Method<T>(string name) => typeof(T).GetMethod(name, All)!;

    [Fact]
    public void Properties_are_read_and_written_including_private_and_static()
    {
        var hair = new Hair();
        ReflectionUtility.FastSetValue(Prop<Hair>("Color"), hair, "grey");
        Assert.Equal("grey", ReflectionUtility.FastGetValue(Prop<Hair>("Color"), hair));
        // Height is computed from length: 3 * 2 = 6.
        Assert.Equal(6, ReflectionUtility.FastGetValue(Prop<Hair>("Height"), hair));

        // Static members take a null target.
        ReflectionUtility.FastSetValue(Prop<Hair>("Tag"), null, "fuzz");
        Assert.Equal("fuzz", Hair.Tag);
        // A property without a setter is refused with NotSupportedException rather than ignored.
        Assert.Throws<NotSupportedException>(() => ReflectionUtility.FastSetValue(Prop<Hair>("Height"), hair, 1));
    }

    [Fact]
    public void Fields_are_read_and_written_including_readonly_and_const()
    {
        var hair = new Hair();
        Assert.Equal(3, ReflectionUtility.FastGetValue(Field<Hair>("length"), hair));
        // A const has no instance, yet it reads like a static field.
        Assert.Equal(9, ReflectionUtility.FastGetValue(Field<Hair>("Max"), null));

        var accessor = ReflectorCaches.FieldAccessorCache.Get(Field<Hair>("length"));
        accessor.SetValue(hair, 7);
        // The readonly field is written through the accessor, which ordinary C# code could not do
        // outside a constructor or initializer.
        ReflectorCaches.FieldAccessorCache.Get(Field<Hair>("kind")).SetValue(hair, "wave");
        ReflectorCaches.FieldAccessorCache.Get(Field<Hair>("shaved")).SetValue(null, 4);
        Assert.Equal((7, "wave", 4), (hair.length, hair.kind, Hair.shaved));

        ReflectionUtility.FastSetValue(Field<Hair>("length"), hair, 1);
        Assert.Equal(1, hair.length);
    }

    [Fact]
    public void Boxed_structs_are_changed_in_place()
    {
        // Held as object so every call shares one box. A variable of type Point would be boxed
        // anew for each call and the writes would be lost.
        object point = new Point();
        ReflectorCaches.FieldAccessorCache.Get(Field<Point>("x")).SetValue(point, 2);
        ReflectionUtility.FastSetValue(Prop<Point>("Y"), point, 5);
        ReflectionUtility.FastInvoke(Method<Point>("Move"), point, 3);

        // x was set to 2 and Move added 3; Y was set to 5 directly.
        Assert.Equal(5, ((Point)point).x);
        Assert.Equal(5, ReflectionUtility.FastGetValue(Prop<Point>("Y"), point));
    }

    [Fact]
    public void Methods_are_invoked_with_converted_arguments_and_ref_results()
    {
        var hair = new Hair { length = 10 };
        // (10 - 2) * 0.5 = 4.
        Assert.Equal(4, ReflectionUtility.FastInvoke(Method<Hair>("Trim"), hair, 2, 0.5f));
        // A void method yields null.
        Assert.Null(ReflectionUtility.FastInvoke(Method<Hair>("Reset"), hair));
        Assert.Equal(0, hair.length);

        // Passed as the argument array itself, so the out value, the length of "abc", is written
        // back into slot 1.
        var args = new object?[] { "abc", null };
        Assert.Equal(true, ReflectionUtility.FastInvoke(Method<Hair>("TrySplit"), null, args));
        Assert.Equal(3, args[1]);

        // One argument for two parameters is rejected before Trim runs.
        Assert.Throws<TargetParameterCountException>(() => ReflectionUtility.FastInvoke(Method<Hair>("Trim"), hair, 1));
    }

    [Fact]
    public void Caches_hand_every_thread_the_same_accessor()
    {
        var property = Prop<Hair>("Color");
        var method = Method<Hair>("Trim");
        var seen = new System.Collections.Concurrent.ConcurrentBag<object>();
        // Holds all eight threads until each is ready, so their first cache lookups compete.
        using var start = new Barrier(8);
        var threads = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < 200; i++)
            {
                seen.Add(ReflectorCaches.PropertyAccessorCache.Get(property));
                seen.Add(ReflectorCaches.MethodInvokerCache.Get(method));
                // Each thread writes to its own object, leaving the caches as the only shared
                // state under test.
                var hair = new Hair();
                ReflectionUtility.FastSetValue(property, hair, "x" + i);
                Assert.Equal("x" + i, ReflectionUtility.FastGetValue(property, hair));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // Joining first ensures every result is in the bag before it is counted.
        threads.ForEach(t => t.Join());

        // 3200 recorded entries must reduce to two objects: one property accessor and one method
        // invoker.
        Assert.Equal(2, seen.Distinct().Count());
        Assert.Same(ReflectorCaches.PropertyAccessorCache.Get(property), ReflectorCaches.PropertyAccessorCache.Get(property));
    }

    [Fact]
    public void A_failing_create_releases_the_lock()
    {
        var cache = new FailingCache();
        // The exception from Create reaches the caller unwrapped, and a later request for another
        // key still succeeds.
        Assert.Throws<InvalidOperationException>(() => cache.Get(1));
        Assert.Equal("2", cache.Get(2));
    }

    private sealed class FailingCache : ReflectorCache<int, string>
    {
        protected override string Create(int key) => key == 1 ? throw new InvalidOperationException("no") : key.ToString();
    }

    [Fact]
    public void Member_types_and_slow_reads()
    {
        var hair = new Hair();
        Assert.Equal(typeof(int), ReflectionUtility.GetMemberInfoType(Field<Hair>("length")));
        Assert.Equal(typeof(string), ReflectionUtility.GetMemberInfoType(Prop<Hair>("Color")));
        // Only fields and properties have a member type here; a method is refused.
        Assert.Throws<NotImplementedException>(() => ReflectionUtility.GetMemberInfoType(Method<Hair>("Reset")));

        Assert.True(ReflectionUtility.TryGetValue<string>(Prop<Hair>("Color"), hair, out var color));
        Assert.Equal("brown", color);
        // TryGetValue answers false for a type mismatch (int read as string) and for a method,
        // while GetValue throws on the same mismatch.
        Assert.False(ReflectionUtility.TryGetValue<string>(Field<Hair>("length"), hair, out _));
        Assert.False(ReflectionUtility.TryGetValue<object>(Method<Hair>("Reset"), hair, out _));
        Assert.Equal(3, ReflectionUtility.GetValue<int>(Field<Hair>("length"), hair));
        Assert.Throws<NotImplementedException>(() => ReflectionUtility.GetValue<string>(Field<Hair>("length"), hair));
    }

    [Fact]
    public void FilterWithAttribute_keeps_marked_members()
    {
        var members = typeof(Hair).GetMembers(All);
        var marked = ReflectionUtility.FilterWithAttribute(members, typeof(MarkAttribute)).Select(m => m.Name);
        // Ordinal sorting puts uppercase "Height" before "length" whatever the culture.
        Assert.Equal(new[] { "Height", "length" }, marked.OrderBy(n => n, StringComparer.Ordinal));
    }
}
