namespace Engine.UIElements;

/// <summary>
/// A node of a retained-mode UI tree: a name, style classes and ordered children. Only the structure is kept;
/// nothing draws these yet.
/// </summary>
public class VisualElement
{
    private readonly List<string> classes = new();
    private readonly List<VisualElement> children = new();

    public VisualElement(string name = "")
    {
        this.name = name;
    }

    public string name { get; set; }

    public VisualElement? parent { get; private set; }

    public int childCount => children.Count;

    public VisualElement this[int index] => children[index];

    public IEnumerable<VisualElement> Children() => children;

    public IEnumerable<string> GetClasses() => classes;

    public void AddToClassList(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        if (!classes.Contains(className)) classes.Add(className);
    }

    public void RemoveFromClassList(string className) => classes.Remove(className);

    public bool ClassListContains(string className) => classes.Contains(className);

    /// <summary>Appends a child, taking it from its previous parent.</summary>
    public void Add(VisualElement child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (ReferenceEquals(child, this)) throw new ArgumentException("An element cannot contain itself.", nameof(child));
        child.parent?.children.Remove(child);
        child.parent = this;
        children.Add(child);
    }

    public void Remove(VisualElement child)
    {
        if (children.Remove(child)) child.parent = null;
    }
}
