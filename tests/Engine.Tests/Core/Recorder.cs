namespace Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle message it gets into a shared list.</summary>
public class Recorder : MonoBehaviour
{
    public static readonly List<string> Calls = new();

    public string Tag = "";

    private void Awake() => Calls.Add(Tag + ".Awake");
    private void OnEnable() => Calls.Add(Tag + ".OnEnable");
    private void Start() => Calls.Add(Tag + ".Start");
    private void Update() => Calls.Add(Tag + ".Update");
    private void LateUpdate() => Calls.Add(Tag + ".LateUpdate");
    private void OnDisable() => Calls.Add(Tag + ".OnDisable");
    private void OnDestroy() => Calls.Add(Tag + ".OnDestroy");
}
