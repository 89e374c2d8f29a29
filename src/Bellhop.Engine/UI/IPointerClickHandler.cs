namespace Bellhop.Engine.UI;

/// <summary>Told when the pointer goes down and comes up on it. Found on the hit graphic's object or the nearest parent that has one.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
