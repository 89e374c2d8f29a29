using Game.Level.Entity.ConstructionItem;

namespace Game.Level.Entity.Item;

/// <summary>A spot with a clean and a used look (a bed, a cabin fixture), each in several styles.</summary>
public class ItemReusableView : ItemFillBarView
{
    /// <summary>Set by the content builder.</summary>
    public ConstructionItemView Available { get; set; } = null!;

    /// <summary>Set by the content builder.</summary>
    public ConstructionItemView Used { get; set; } = null!;

    /// <summary>Shows style <paramref name="visualIndex"/> of the clean look when available, of the used look otherwise.</summary>
    public void SetVisual(bool isAvailable, int visualIndex)
    {
        if (isAvailable)
        {
            Available.MeshesVisibilityIndex(visualIndex);
            Used.HideAllMeshes();
        }
        else
        {
            Used.MeshesVisibilityIndex(visualIndex);
            Available.HideAllMeshes();
        }
    }
}
