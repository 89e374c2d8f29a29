using Game.UI;

namespace Game.Level.Entity.Item;

/// <summary>A spot that shows its countdown as a fill bar, visible only while work is left.</summary>
public class ItemFillBarView : ItemView
{
    /// <summary>Set by the content builder; the bar sits on a world canvas, which the renderer draws facing the camera.</summary>
    public FillBarView FillBar { get; set; } = null!;

    protected override void OnModelChanged(ItemModel model)
    {
        var isWorking = model.Duration > 0f;
        FillBar.Holder.SetActive(isWorking);
        FillBar.Marker.SetActive(isWorking);
        FillBar.FillImage.FillAmount = model.Duration / model.DurationNominal;
    }
}
