/*
 * Holds the values HealthBarView draws; setting a property raises no change notice by itself.
 */
using Bellhop.Engine.Rendering;
using Core;

namespace Game.Level;

/// <summary>What a health bar shows.</summary>
public sealed class HealthBarModel : Observable
{
    public int Health { get; set; }

    public int HealthNominal { get; set; }

    public Color HealthBarColor { get; set; }
}
