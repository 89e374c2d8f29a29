using Game.Level.Entity;

namespace Game.Level.Cash;

/// <summary>A place's cash pile bound to the place's model: the pile shows the model's cash from then on.</summary>
public sealed class CashPileController
{
    private readonly CashPileView _view;
    private readonly EntityModel _model;

    public CashPileController(CashPileView view, EntityModel model)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(model);
        _view = view;
        _model = model;
        view.Model = model;
    }

    public CashPileView View => _view;

    public EntityModel Model => _model;
}
