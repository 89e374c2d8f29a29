namespace Core.UI;

/// <summary>A view that is given the model it shows.</summary>
public interface IBehaviourWithModel<T>
    where T : Observable
{
    T? Model { set; }
}
