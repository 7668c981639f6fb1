/// <summary>The big head: switches its facial expression and its head-hair style, and can show a face for a while.</summary>
public class HeadController : MonoBehaviour
{
    public enum Face
    {
        Love = 0,
        Sad = 1,
    }

    public GameObject[] hairs = System.Array.Empty<GameObject>();
    public GameObject[] faces = System.Array.Empty<GameObject>();

    private Coroutine? faceTask;

    public void SetFace(Face face)
    {
        // A new face always wins over a pending return to an older one.
        if (faceTask is not null)
        {
            StopCoroutine(faceTask);
            faceTask = null;
        }
        ShowOnly(faces, (int)face);
    }

    public void SetHair(int headHair) => ShowOnly(hairs, headHair);

    public void SetFaceBackOnTime(Face face, Face backFace, float duration)
    {
        SetFace(face);
        faceTask = StartCoroutine(FaceBackOnTimeTask(backFace, duration));
    }

    private IEnumerator FaceBackOnTimeTask(Face backFace, float duration)
    {
        yield return Yielders.GetWaitForSeconds(duration);
        faceTask = null;
        SetFace(backFace);
    }

    private static void ShowOnly(GameObject[] items, int index)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (Object.IsAlive(items[i])) items[i].SetActive(i == index);
        }
    }
}
