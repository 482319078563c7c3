using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Puts a driver, drawn from its templates, into the car around it.</summary>
public sealed class ModelView : Component
{
    public enum VIEW_TYPE { Up = 0, Right = 1, Down = 2, Left = 3 }

    public ObjectTemplate[] modelViews = Array.Empty<ObjectTemplate>();
    public VIEW_TYPE viewType;
    private CarView? _parentCarView;
    public int _i;

    public CarView? ParentCarView => _parentCarView;

    /// <summary>Replaces the car's driver by one of the templates (the editor's choice while it is on, else at random).</summary>
    public void Init()
    {
        if (modelViews.Length == 0) return;
        _parentCarView = ParentCar(transform);
        if (_parentCarView == null) return;
        if (_parentCarView.baby is { } old && !old.gameObject.IsDestroyed) Host.DestroyImmediate(old.gameObject);
        _i = Constructor.instance is { isEnabled: true } editor
            ? Math.Clamp(editor.carViewIndex, 0, modelViews.Length - 1)
            : Random.Range(0, modelViews.Length);
        var model = Host.Instantiate(modelViews[_i], transform);
        _parentCarView.baby = model.transform;
        model.GetComponent<RandomView>()?.Init((int)viewType);
    }

    private static CarView? ParentCar(Transform? t)
    {
        for (; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CarView>() is { } view) return view;
        return null;
    }
}
