using Bellhop.Engine.Scene;
using Game.UI.Core;

namespace Game.Modules.UINotificationModule;

/// <summary>The pool of floating notification labels.</summary>
public sealed class UINotificationModuleView : Component
{
    /// <summary>Set by the content builder.</summary>
    public ComponentPoolFactory UINotification { get; set; } = null!;
}
