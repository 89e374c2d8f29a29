using Game.UI.Core;

namespace Game.Modules.CashModule;

/// <summary>The pool of bill pack objects, on the game view's scene object; its template carries a cash view.</summary>
public sealed class CashModuleView : ComponentPoolFactory
{
}
