namespace Bellhop.Engine.Platform.Ads;

/// <summary>
/// What an advertisement shows: a headline, a line of text and a sprite of the game's own, and the screen it
/// advertises (empty for none), so that the banner never advertises the screen that is open.
/// </summary>
public sealed record AdCreative(string Title, string Text, string Sprite, string Topic = "");
