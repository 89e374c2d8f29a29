namespace Bellhop.Engine.UI;

/// <summary>Told when the wheel turns over it. Found on the hit graphic's object or the nearest parent that has one.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent e);
}
