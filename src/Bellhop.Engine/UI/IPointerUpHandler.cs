namespace Bellhop.Engine.UI;

/// <summary>Told when the pointer that went down on it comes up, wherever it is. Found on the hit graphic's object or the nearest parent that has one.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
