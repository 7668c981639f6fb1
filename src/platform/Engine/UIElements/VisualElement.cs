namespace Engine.UIElements;

/// <summary>
/// A node of a retained-mode UI tree: a name, style classes and ordered children. Only the structure is kept;
/// nothing draws these yet.
/// </summary>
public class VisualElement
{
    private readonly List<string> classes = new();
    private readonly List<VisualElement> children = new();

    /// <summary>An element named <paramref name="name"/> with no classes, parent or children.</summary>
    public VisualElement(string name = "")
    {
        this.name = name;
    }

    /// <summary>The element's name, for finding it in the tree; names need not be unique.</summary>
    public string name { get; set; }

    /// <summary>The element this one was added to, or null for a root.</summary>
    public VisualElement? parent { get; private set; }

    /// <summary>The number of direct children.</summary>
    public int childCount => children.Count;

    /// <summary>The direct child at <paramref name="index"/>, in the order added.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="index"/> is not below <see cref="childCount"/>.</exception>
    public VisualElement this[int index] => children[index];

    /// <summary>The direct children in order; a live view, so do not add or remove while enumerating it.</summary>
    public IEnumerable<VisualElement> Children() => children;

    /// <summary>The style classes in the order added; a live view.</summary>
    public IEnumerable<string> GetClasses() => classes;

    /// <summary>Adds the style class <paramref name="className"/> unless the element has it already.</summary>
    /// <exception cref="ArgumentException"><paramref name="className"/> is null or empty.</exception>
    public void AddToClassList(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        if (!classes.Contains(className)) classes.Add(className);
    }

    /// <summary>Removes the style class <paramref name="className"/> if the element has it.</summary>
    public void RemoveFromClassList(string className) => classes.Remove(className);

    /// <summary>True when the element has the style class <paramref name="className"/> (case-sensitive).</summary>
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

    /// <summary>Takes <paramref name="child"/> out of this element's children; nothing happens when it is not one of them.</summary>
    public void Remove(VisualElement child)
    {
        if (children.Remove(child)) child.parent = null;
    }
}
