/*
 * Tests the bridge between game code and simulated Java classes in both directions. Static calls
 * go from AndroidJavaClass through NativeClassRegistry to the registered Echo, and calls back go
 * through AndroidJavaProxy.Invoke to a method of Listener found by its name. No device plugin is
 * registered, so the classes declared here do the answering.
 */
namespace Services.Tests.Native;

public sealed class JavaBridgeTests : IDisposable
{
    private readonly ServicesHost services = new(withPlugin: false);

    public void Dispose() => services.Dispose();

    private sealed class Echo : INativeClass
    {
        /// <summary>
        /// The count is returned as a long on purpose: a caller asking for int makes the bridge
        /// convert it, so three arguments give 3L and then 3.
        /// </summary>
        public object? CallStatic(string method, object?[] args) => method switch
        {
            "count" => (long)args.Length,
            "fail" => throw new InvalidOperationException("native failure"),
            "nothing" => null,
            _ => throw new AndroidJavaException("no method " + method),
        };
    }

    private sealed class Listener : AndroidJavaProxy
    {
        public Listener() : base("demo.Listener")
        {
        }

        public List<string> Heard { get; } = new();

        /// <summary>
        /// Nothing calls this directly; Invoke finds it by name although it is private.
        /// </summary>
        private void onEvent(string name, int value) => Heard.Add(name + value);
    }

    [Fact]
    public void Static_calls_reach_the_registered_class_with_typed_results()
    {
        NativeClassRegistry.Register("demo.Echo", new Echo());
        try
        {
            var cls = new AndroidJavaClass("demo.Echo");
            Assert.Equal(3, cls.CallStatic<int>("count", 1, "a", null));
            Assert.Null(cls.CallStatic<string>("nothing"));
            // The same null that passes as a string cannot become an int, so it throws.
            Assert.Throws<AndroidJavaException>(() => cls.CallStatic<int>("nothing"));
            var failure = Assert.Throws<AndroidJavaException>(() => cls.CallStatic("fail"));
            Assert.IsType<InvalidOperationException>(failure.InnerException);
            Assert.Throws<AndroidJavaException>(() => cls.CallStatic("missing"));
        }
        finally
        {
            // The registry is static, so the entry is removed even when an assertion fails; the
            // check below then relies on it being gone.
            NativeClassRegistry.Unregister("demo.Echo");
        }
        Assert.Throws<AndroidJavaException>(() => new AndroidJavaClass("demo.Echo").CallStatic("count"));
    }

    [Fact]
    public void Proxies_receive_calls_by_method_name()
    {
        var listener = new Listener();
        listener.Invoke("onEvent", "x", 4);
        Assert.Equal(new[] { "x4" }, listener.Heard);
        Assert.Throws<AndroidJavaException>(() => listener.Invoke("onOther"));
        // A matching name is not enough: one argument for a two-parameter method is refused.
        Assert.Throws<AndroidJavaException>(() => listener.Invoke("onEvent", "only one"));
        Assert.Equal("demo.Listener", listener.javaInterface);
    }
}
