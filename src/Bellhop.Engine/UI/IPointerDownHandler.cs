namespace Bellhop.Engine.UI;

/// <summary>Told when the pointer goes down on it. Found on the hit graphic's object or the nearest parent that has one.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
