namespace Engine;

/// <summary>Sizes a UI object offers to layout groups and fitters; negative values mean "no opinion".</summary>
public interface ILayoutElement
{
    /// <summary>The width the element must have at least, in canvas units; negative for no opinion.</summary>
    float minWidth { get; }
    /// <summary>The width the element would like, in canvas units; negative for no opinion.</summary>
    float preferredWidth { get; }
    /// <summary>How much of the space left over the element takes, relative to its siblings (0 takes none); negative for no opinion.</summary>
    float flexibleWidth { get; }
    /// <summary>The height the element must have at least, in canvas units; negative for no opinion.</summary>
    float minHeight { get; }
    /// <summary>The height the element would like, in canvas units; negative for no opinion.</summary>
    float preferredHeight { get; }
    /// <summary>How much of the height left over the element takes, relative to its siblings; negative for no opinion.</summary>
    float flexibleHeight { get; }

    /// <summary>Among several elements on one object, the highest priority with an opinion wins.</summary>
    int layoutPriority { get; }

    /// <summary>Works out the width values; called by the layout rebuild before they are read, children before parents.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Works out the height values; called after the horizontal pass, children before parents.</summary>
    void CalculateLayoutInputVertical();
}
