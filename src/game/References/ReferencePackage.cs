using BriskoGames.Ludexa;

/// <summary>The level's fixed scene references, found by type through the application controller.</summary>
public class ReferencePackage : MonoBehaviourLifeCycle
{
    public Player player = null!;
    public FollowCamera followCam = null!;
    public StageData stageData = null!;
    public ThemeData themeData = null!;
    public DesignData designData = null!;
    public HairObjectPool hairObjectPool = null!;
    public Material hairMat = null!;
    public Material skinMat = null!;
    public HeadController headController = null!;

    public override void Init()
    {
    }
}
