using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>What the toilet builder made for one toilet; its queue places are the children of <see cref="Line"/>.</summary>
public sealed record ToiletParts(
    ToiletLayout Layout,
    PlaceShell Shell,
    IReadOnlyList<CabinParts> Cabins,
    SceneObject Line,
    IReadOnlyList<Transform> QueuePlaces);
