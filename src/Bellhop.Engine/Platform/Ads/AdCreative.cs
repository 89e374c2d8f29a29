namespace Bellhop.Engine.Platform.Ads;

/// <summary>What an advertisement shows: a headline, a line of text and a sprite of the game's own.</summary>
public sealed record AdCreative(string Title, string Text, string Sprite);
