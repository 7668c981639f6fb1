/// <summary>
/// The game's authored data: stages ("stages.json"), colour themes ("themes.json") and tuning ("design.json"),
/// read from the content folder and checked before any scene opens. A fault names the file and the field.
/// </summary>
public sealed class GameContent
{
    public const string StagesFile = "stages.json";
    public const string ThemesFile = "themes.json";
    public const string DesignFile = "design.json";

    /// <summary>Hair groups may lie a little beyond the reach of the blade, but not round the back of the head.</summary>
    public const float MaxPlacementAngle = 80f;

    private GameContent(List<StageLayout> stages, ThemeData themes, DesignData design, int firstStageIndex = 0)
    {
        Stages = stages;
        Themes = themes;
        Design = design;
        FirstStageIndex = firstStageIndex;
    }

    public IReadOnlyList<StageLayout> Stages { get; }

    /// <summary>Place in the authored list of the first of <see cref="Stages"/>: not 0 for part of the list (--stage).</summary>
    public int FirstStageIndex { get; }

    public ThemeData Themes { get; }

    public DesignData Design { get; }

    public static GameContent Load() => new(LoadStages(), LoadThemes(), LoadDesign());

    /// <summary>Content assembled in code (small stages for a test or a tool) instead of read from files.</summary>
    public static GameContent Create(List<StageLayout> stages, ThemeData themes, DesignData design, int firstStageIndex = 0) =>
        new(stages, themes, design, firstStageIndex);

    /// <summary>
    /// Hairs one stage may place. A stage builds at about 7,000 hairs a second and keeps about 7 KiB per hair, so
    /// this bounds a level's start to a few seconds; the densest authored stage has about 1,200.
    /// </summary>
    public const int MaxHairsPerStage = 50_000;

    /// <summary>Hairs of all stages together: every stage's template is built when the Game scene opens.</summary>
    public const int MaxHairsInAll = 100_000;

    /// <summary>Obstacles one stage may place.</summary>
    public const int MaxObstaclesPerStage = 2_000;

    public static List<StageLayout> LoadStages()
    {
        var root = JsonFields.Open(StagesFile);
        var stages = new List<StageLayout>();
        var total = 0;
        foreach (var s in root.Array("stages"))
        {
            var stage = new StageLayout
            {
                name = s.String("name"),
                length = s.Float("length", 10f, 5000f),
                handMade = s.Bool("handMade", fallback: false),
            };
            foreach (var g in s.Array("hairGroups")) stage.hairGroups.Add(ReadGroup(g, stage.length));
            if (s.Has("obstacles"))
            {
                foreach (var o in s.Array("obstacles", allowEmpty: true))
                {
                    var obstacle = new ObstacleLayout
                    {
                        z = o.Float("z", 0f, stage.length),
                        angle = o.Float("angle", -MaxPlacementAngle, MaxPlacementAngle),
                        span = o.Float("span", 2f, 60f, fallback: 12f),
                        height = o.Float("height", 0.2f, 5f, fallback: 1.2f),
                        kind = ReadKind(o),
                        pulse = o.Bool("pulse", fallback: false),
                    };
                    RefuseUnknownFields(o);
                    ObstacleMotions.Read(o, obstacle);
                    stage.obstacles.Add(obstacle);
                }
            }
            // Scores are shares of the stage's hairs: a stage without hairs cannot be rated.
            if (stage.HairCount == 0) throw s.Error("hairGroups", "must place at least one hair");
            if (stage.HairCount > MaxHairsPerStage) throw s.Error("hairGroups", $"place {stage.HairCount} hairs; a stage holds at most {MaxHairsPerStage}");
            if (stage.obstacles.Count > MaxObstaclesPerStage) throw s.Error("obstacles", $"are {stage.obstacles.Count}; a stage holds at most {MaxObstaclesPerStage}");
            total += stage.HairCount;
            if (total > MaxHairsInAll) throw s.Error("hairGroups", $"bring the stages to {total} hairs; all stages together hold at most {MaxHairsInAll}");
            stages.Add(stage);
        }
        return stages;
    }

    /// <summary>
    /// Refuses a key on an obstacle that is neither one of its fields nor a kind of motion the game knows: read
    /// past, a misspelt or unknown motion would leave the obstacle standing still without a word.
    /// </summary>
    private static void RefuseUnknownFields(JsonFields o)
    {
        if (o.Node is not System.Text.Json.Nodes.JsonObject entry) return;
        foreach (var (key, _) in entry)
        {
            if (key is "z" or "angle" or "span" or "height" or "kind" or "pulse") continue;
            if (ObstacleMotions.Kinds.Any(k => k.Key == key)) continue;
            throw o.Error(key, $"is not a field of an obstacle nor a kind of motion (known: {string.Join(", ", ObstacleMotions.Kinds.Select(k => k.Key))})");
        }
    }

    private static string ReadKind(JsonFields o)
    {
        var kind = o.String("kind", fallback: "block");
        if (kind is not ("block" or "pillar" or "comb")) throw o.Error("kind", $"must be \"block\", \"pillar\" or \"comb\", got \"{kind}\"");
        return kind;
    }

    private static HairGroupLayout ReadGroup(JsonFields g, float length)
    {
        var group = new HairGroupLayout();
        if (g.Has("points"))
        {
            foreach (var p in g.Array("points")) group.points.Add(ReadPoint(p, length));
        }
        else if (g.Has("patch"))
        {
            var p = g.Object("patch");
            var z = p.Float("z", 0f, length);
            var angle = p.Float("angle", -MaxPlacementAngle, MaxPlacementAngle);
            var rows = p.Int("rows", 1, 200);
            var cols = p.Int("cols", 1, 60);
            var dz = p.Float("dz", 0.05f, 10f, fallback: 0.5f);
            var da = p.Float("dAngle", 0.5f, 30f, fallback: 4f);
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < cols; c++)
                {
                    var pz = z + r * dz;
                    var pa = angle + (c - (cols - 1) * 0.5f) * da;
                    if (pz > length || Math.Abs(pa) > MaxPlacementAngle) throw p.Error($"a hair of the patch falls outside the track (z {pz:F1}, angle {pa:F1})");
                    group.points.Add(new Vector2(pz, pa));
                }
            }
        }
        else if (g.Has("line"))
        {
            var l = g.Object("line");
            var from = ReadPoint(new JsonFields(l.File, l.Path + ".from", l.Node!["from"]), length);
            var to = ReadPoint(new JsonFields(l.File, l.Path + ".to", l.Node!["to"]), length);
            var count = l.Int("count", 2, 2000);
            for (var i = 0; i < count; i++) group.points.Add(Vector2.Lerp(from, to, i / (float)(count - 1)));
        }
        else
        {
            throw g.Error("must hold \"points\", \"patch\" or \"line\"");
        }
        return group;
    }

    private static Vector2 ReadPoint(JsonFields p, float length)
    {
        var items = p.Items();
        if (items.Count != 2) throw p.Error("must be [z, angle]");
        return new Vector2(items[0].AsFloat(0f, length), items[1].AsFloat(-MaxPlacementAngle, MaxPlacementAngle));
    }

    public static ThemeData LoadThemes()
    {
        var root = JsonFields.Open(ThemesFile);
        var list = new List<ThemeData.ThemeItem>();
        foreach (var t in root.Array("themes"))
        {
            list.Add(new ThemeData.ThemeItem
            {
                backgroundColor = t.Color("backgroundColor"),
                skinColor = t.Color("skinColor"),
                skinShadowColor = t.Color("skinShadowColor"),
                hairColor = t.Color("hairColor"),
                hairShadowColor = t.Color("hairShadowColor"),
                headHair = t.Int("headHair", 0, 16),
            });
        }
        var themes = ScriptableObject.CreateInstance<ThemeData>();
        themes.data = list.ToArray();
        return themes;
    }

    public static DesignData LoadDesign()
    {
        var root = JsonFields.Open(DesignFile);
        var design = ScriptableObject.CreateInstance<DesignData>();
        design.moveSpeed = root.Float("moveSpeed", 0.5f, 100f);
        return design;
    }
}
