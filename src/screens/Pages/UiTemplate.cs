using BriskoGames.Vistelle;

/// <summary>
/// One UI element template of the game: the name the pages file knows it by, how its tree is built, and how it shows
/// and hides. Without a <paramref name="Transition"/> the tree carries its own view element.
/// </summary>
public sealed record UiTemplate(string Name, Func<Transform, Component> Build, ViewElement.TransitionType? Transition = null, bool Unique = false);
