/*
 * Pins down which scene a root object belongs to when it is created, moved or unloaded. Scenes are
 * registered with builder callbacks and loaded through SceneManager, and the tests then look at
 * each scene's root list. The host must be created before the first registration and stepped after
 * an unload.
 */
namespace Engine.Tests.Core;

public sealed class SceneRootTests
{
    private sealed class SceneProbe : MonoBehaviour
    {
        public string? wokeIn;

        /// <summary>
        /// Stores the scene name at the moment of waking, so a later move into the right scene
        /// could not hide a wrong start.
        /// </summary>
        private void Awake() => wokeIn = gameObject.scene.name;
    }

    [Fact]
    public void A_builder_builds_into_the_scene_it_is_given_even_while_another_is_being_built()
    {
        using var host = new HeadlessHost();
        Scene? side = null;
        SceneManager.RegisterScene("Side", s => side = s);
        SceneManager.LoadScene("Side");
        SceneProbe? probe = null;
        SceneManager.RegisterScene("Main", main =>
        {
            // The probe wakes already in the side scene, not in the one being built.
            probe = side!.CreateRoot("Probe", typeof(SceneProbe)).GetComponent<SceneProbe>();
            _ = new GameObject("Plain");
        });
        // Additive keeps "Side" loaded while "Main" is built, which the builder relies on when it
        // creates the probe there.
        SceneManager.LoadScene("Main", LoadSceneMode.Additive);

        Assert.Equal("Side", probe!.wokeIn);
        Assert.Equal(["Probe"], side!.GetRootGameObjects().Select(g => g.name));
        Assert.Equal(["Plain"], SceneManager.GetSceneByName("Main")!.GetRootGameObjects().Select(g => g.name));
    }

    [Fact]
    public void A_root_moves_to_another_scene_with_its_children_and_a_child_cannot()
    {
        using var host = new HeadlessHost();
        SceneManager.RegisterScene("A", _ => { });
        SceneManager.RegisterScene("B", _ => { });
        var a = SceneManager.LoadScene("A");
        var b = SceneManager.LoadScene("B", LoadSceneMode.Additive);
        var root = a.CreateRoot("Root");
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform, false);

        SceneManager.MoveGameObjectToScene(root, b);
        Assert.Empty(a.GetRootGameObjects());
        Assert.Same(root, Assert.Single(b.GetRootGameObjects()));
        Assert.Same(b, child.scene);
        // Only a root can be moved; the child follows its parent and is refused on its own.
        Assert.Throws<ArgumentException>(() => SceneManager.MoveGameObjectToScene(child, a));

        // The child now belongs to B, so unloading B destroys it although it never was a root
        // there.
        SceneManager.UnloadSceneAsync("B");
        host.Step(2);
        Assert.False(Object.IsAlive(child));
    }
}
