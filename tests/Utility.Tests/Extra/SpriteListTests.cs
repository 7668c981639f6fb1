/*
 * Checks that SpriteList gives null for an empty list or an index outside it, and that random
 * picks reach every sprite.
 */
using BriskoGames;

namespace UtilityTests.Extra;

public class SpriteListTests
{
    [Fact]
    public void Get_returns_null_outside_the_list_and_random_picks_only_members()
    {
        var list = ScriptableObject.CreateInstance<SpriteList>();
        Assert.Null(list.GetRandom());

        var a = new Sprite("a", "a.png", 1, 1);
        var b = new Sprite("b", "b.png", 1, 1);
        list.spriteList.AddRange(new[] { a, b });

        Assert.Equal(2, list.Count);
        Assert.Same(b, list.Get(1));
        Assert.Null(list.Get(-1));
        Assert.Null(list.Get(list.Count));
        // With two sprites, 100 even draws would practically never miss one.
        var picks = Enumerable.Range(0, 100).Select(_ => list.GetRandom()).ToHashSet();
        Assert.Equal(new HashSet<Sprite?> { a, b }, picks);
    }
}
