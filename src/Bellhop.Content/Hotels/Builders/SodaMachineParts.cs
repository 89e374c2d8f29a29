using Bellhop.Content.Hotels.Format;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>What the soda machine builder made: the machine's shell and its one slot for cans.</summary>
public sealed record SodaMachineParts(SodaMachineLayout Layout, PlaceShell Shell, CabinParts Slot);
