using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// The models a ship preview shows, standing far below the world where only the preview's camera
/// looks. Each ship's model is made once and kept, so switching ships allocates nothing new.
/// </summary>
public sealed class ShipPreviewStand : Behaviour
{
    public UiModelPreview? preview;

    /// <summary>Where the models stand, in world space.</summary>
    public Vector3 standPosition = new(0f, -500f, 0f);

    private readonly Dictionary<Template, SceneObject> _models = [];
    private SceneObject? _stand;
    private SceneObject? _shown;

    /// <summary>The model now shown; null before the first <see cref="Show"/>.</summary>
    public SceneObject? Model => _shown;

    public void Show(Template ship)
    {
        if (_stand is null || _stand.IsDestroyed)
        {
            _stand = new SceneObject(Owner.Name + " Stand", runtime: Runtime);
            _stand.Transform.Position = standPosition;
            _models.Clear();
        }
        if (!_models.TryGetValue(ship, out var model))
        {
            model = Runtime.Templates.Instantiate(ship, _stand.Transform);
            model.Transform.LocalPosition = Vector3.Zero;
            _models[ship] = model;
        }
        if (_shown is not null && _shown != model && !_shown.IsDestroyed)
        {
            _shown.SetActive(false);
        }
        model.SetActive(true);
        _shown = model;
        if (preview is not null)
        {
            preview.Model = model;
        }
    }

    /// <summary>Turns the shown model about the vertical axis.</summary>
    public void Turn(float degrees)
    {
        if (_shown is not null)
        {
            _shown.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) * _shown.Transform.Rotation;
        }
    }

    protected override void OnEnabled() => _stand?.SetActive(true);

    protected override void OnDisabled()
    {
        if (_stand is { IsDestroyed: false })
        {
            _stand.SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        if (_stand is { IsDestroyed: false })
        {
            _stand.Destroy();
        }
    }
}
