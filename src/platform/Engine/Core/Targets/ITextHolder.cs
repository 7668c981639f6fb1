namespace Engine;

/// <summary>Something that shows a string (UI text); localization and text effects write through it.</summary>
public interface ITextHolder
{
    string text { get; set; }
}
