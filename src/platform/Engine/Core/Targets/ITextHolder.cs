namespace Engine;

/// <summary>Something that shows a string (UI text); localization and text effects write through it.</summary>
public interface ITextHolder
{
    /// <summary>The string shown.</summary>
    string text { get; set; }
}
