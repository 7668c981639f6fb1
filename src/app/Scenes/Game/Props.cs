using Brisko.Kit;

namespace Buzzcut;

/// <summary>
/// The play's props, built from primitives with the two-tone materials and kept to a few hundred triangles each
/// (the window may draw on a software renderer): the clipper, the collected-hair ball and the goal's face.
/// </summary>
internal static class Props
{
    /// <summary>
    /// A hair clipper lying along the track, its blade forward: a rounded charcoal body with a glossy highlight
    /// along its top, a grip of ribs at the back and a cord, a power switch, and at the front a steel head with a
    /// comb of teeth over a darker cutter row, where the blade cuts. The rider sits on the body's top (0.62 up).
    /// About 580 triangles.
    /// </summary>
    public static void Clipper(Transform tool, Material body, Material steel)
    {
        var gloss = SceneShapes.TwoTone("Clipper Gloss", "#9FB3CC", "#5D6E85");
        var cutter = SceneShapes.TwoTone("Clipper Cutter", "#7D8894", "#4A525C");
        var rib = SceneShapes.TwoTone("Clipper Grip", "#1C222B", "#0E1216");
        var light = SceneShapes.TwoTone("Clipper Switch", "#A8F03C", "#6BA81E");

        SceneShapes.Part(PrimitiveType.Capsule, "Body", tool, new Vector3(0f, 0.34f, -0.3f), new Vector3(1.25f, 0.85f, 0.56f), body, new Vector3(90f, 0f, 0f));
        SceneShapes.Part(PrimitiveType.Cube, "Gloss", tool, new Vector3(-0.32f, 0.6f, -0.2f), new Vector3(0.16f, 0.04f, 1.15f), gloss);
        SceneShapes.Part(PrimitiveType.Cube, "Gloss Tip", tool, new Vector3(-0.32f, 0.585f, 0.44f), new Vector3(0.12f, 0.04f, 0.14f), gloss);
        // The grip: ridges across the top of the back end, where a hand would hold it.
        for (var i = 0; i < 4; i++)
        {
            SceneShapes.Part(PrimitiveType.Cube, "Grip Ridge", tool, new Vector3(0f, 0.585f, -0.7f - i * 0.13f), new Vector3(0.8f - i * 0.1f, 0.05f, 0.06f), rib);
        }
        SceneShapes.Part(PrimitiveType.Cube, "Switch", tool, new Vector3(0.3f, 0.62f, 0.18f), new Vector3(0.2f, 0.06f, 0.3f), light);
        SceneShapes.Part(PrimitiveType.Cylinder, "Cord", tool, new Vector3(0f, 0.22f, -1.28f), new Vector3(0.14f, 0.22f, 0.14f), rib, new Vector3(75f, 0f, 0f));

        // The head: a steel housing across the front, the comb's teeth reaching forward from it, and the cutter's
        // darker teeth just behind and above them.
        SceneShapes.Part(PrimitiveType.Cube, "Head", tool, new Vector3(0f, 0.3f, 0.58f), new Vector3(1.5f, 0.3f, 0.26f), steel);
        SceneShapes.Part(PrimitiveType.Cube, "Head Band", tool, new Vector3(0f, 0.46f, 0.5f), new Vector3(1.4f, 0.05f, 0.2f), rib);
        const int teeth = 11;
        const float pitch = 0.15f;
        for (var i = 0; i < teeth; i++)
        {
            var x = (i - (teeth - 1) * 0.5f) * pitch;
            SceneShapes.Part(PrimitiveType.Cube, "Comb Tooth", tool, new Vector3(x, 0.14f, 0.82f), new Vector3(0.08f, 0.06f, 0.36f), steel, new Vector3(12f, 0f, 0f));
            if (i < teeth - 1)
            {
                SceneShapes.Part(PrimitiveType.Cube, "Cutter Tooth", tool, new Vector3(x + pitch * 0.5f, 0.22f, 0.74f), new Vector3(0.07f, 0.05f, 0.2f), cutter);
            }
        }
    }

    /// <summary>
    /// The collected hair: a ball of hair on the tool beside the rider, in the hair's (themed) material, with a few
    /// locks sticking out, grown by <see cref="HairBall"/> from the bundle's score scale. About 230 triangles.
    /// </summary>
    public static void HairBundle(Transform bundle, Transform pop, Material hair)
    {
        var ball = SceneShapes.Empty("Hair Ball", pop).transform;
        ball.localScale = Vector3.Zero;
        ball.gameObject.AddComponent<HairBall>().bundle = bundle;
        SceneShapes.Part(PrimitiveType.Sphere, "Ball", ball, Vector3.Zero, Vector3.One, hair);
        // Locks around the ball, leaning out: the ball reads as hair, not as a brown sphere.
        (float yaw, float tilt, float up)[] locks = [(0f, 55f, 0.25f), (70f, 60f, 0.1f), (145f, 50f, 0.3f), (215f, 62f, 0.05f), (290f, 52f, 0.2f), (30f, 15f, 0.45f)];
        foreach (var (yaw, tilt, up) in locks)
        {
            var pivot = SceneShapes.Empty("Lock", ball, new Vector3(0f, up - 0.1f, 0f), new Vector3(0f, yaw, 0f)).transform;
            SceneShapes.Part(PrimitiveType.Cube, "Strand", pivot, new Vector3(0f, 0.2f, 0.36f), new Vector3(0.07f, 0.34f, 0.07f), hair, new Vector3(tilt, 0f, 0f));
        }
    }

    /// <summary>
    /// The goal's loving face, over the brow the scene builds: heart eyes with a white glint, arched brows, rosy
    /// cheeks, an open smile with teeth and a tongue, ears at the sides and a fringe of hair on top, so it reads as a
    /// face from the far end of the track.
    /// </summary>
    public static void LovingFace(Transform face, Transform love, Material skin, Material hair, Material dark, Material white)
    {
        var blush = SceneShapes.TwoTone("Blush", "#FF8FA3", "#E0667E");
        var mouth = SceneShapes.TwoTone("Mouth", "#7A1E2E", "#4A0F1A");
        var tongue = SceneShapes.TwoTone("Tongue", "#FF6F8E", "#C94563");

        // What every face has: ears, a fringe and brows.
        for (var side = -1; side <= 1; side += 2)
        {
            SceneShapes.Part(PrimitiveType.Sphere, "Ear", face, new Vector3(side * 7.3f, 0f, 0.3f), new Vector3(1.6f, 3f, 1.4f), skin);
        }
        SceneShapes.Part(PrimitiveType.Sphere, "Fringe", face, new Vector3(0f, 4.6f, 0.2f), new Vector3(13.5f, 3.4f, 5.2f), hair);
        foreach (var x in new[] { -4.5f, -1.5f, 1.5f, 4.5f })
        {
            SceneShapes.Part(PrimitiveType.Sphere, "Fringe Lock", face, new Vector3(x, 4f, -1.9f), new Vector3(2.6f, 1.6f, 1.4f), hair);
        }

        // The loving look: heart eyes already stand in "Love"; a glint on each, raised brows, blush and a big smile.
        for (var side = -1; side <= 1; side += 2)
        {
            SceneShapes.Part(PrimitiveType.Sphere, "Glint", love, new Vector3(side * 3f - 0.35f, 2.1f, -2.75f), new Vector3(0.35f), white);
            SceneShapes.Part(PrimitiveType.Cube, "Brow", love, new Vector3(side * 3f, 2.95f, -2.4f), new Vector3(1.7f, 0.3f, 0.3f), dark, new Vector3(0f, 0f, side * -12f));
            SceneShapes.Part(PrimitiveType.Sphere, "Cheek", love, new Vector3(side * 4.4f, -0.9f, -1.6f), new Vector3(1.6f, 1f, 0.5f), blush);
        }
        SceneShapes.Part(PrimitiveType.Sphere, "Smile", love, new Vector3(0f, -1.75f, -2.2f), new Vector3(4.2f, 1.6f, 0.6f), mouth);
        SceneShapes.Part(PrimitiveType.Cube, "Teeth", love, new Vector3(0f, -1.2f, -2.5f), new Vector3(3.2f, 0.4f, 0.2f), white);
        SceneShapes.Part(PrimitiveType.Sphere, "Tongue", love, new Vector3(0f, -2.15f, -2.45f), new Vector3(2f, 0.7f, 0.3f), tongue);
    }
}
