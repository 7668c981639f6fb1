/// <summary>The play bar: stage numbers, progress along the track and the three stars filled by the shaved share.</summary>
public class UI_PlayContainer : MonoBehaviour
{
    public void SetStage(int index)
    {
    }

    public void SetProgress(float progress)
    {
    }

    public void SetScore(float ratio)
    {
    }

    public void Show()
    {
    }

    public void Hide()
    {
    }
}
