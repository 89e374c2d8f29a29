namespace Bellhop.Desktop.Scenes;

/// <summary>
/// One screen, card or pop-up of the game, opened alone over a new game's first hotel with sample data, so it can be
/// looked at without playing up to it (<c>--scene</c>, and the gallery of the render tests).
/// </summary>
/// <param name="Name">What <c>--scene</c> takes.</param>
/// <param name="Shows">One line for the list of scenes.</param>
/// <param name="Open">Opens the screen through the game's own calls; what it opens, the stage closes again.</param>
public sealed record ScreenScene(string Name, string Shows, Action<ScreenStage> Open);
