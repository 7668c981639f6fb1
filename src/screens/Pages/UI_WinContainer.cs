/// <summary>The win panel: stars that pop in one after another, then the tap hint.</summary>
public class UI_WinContainer : MonoBehaviour
{
    public IEnumerator WinPerformance(int starCount)
    {
        yield break;
    }
}
