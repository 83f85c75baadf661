using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// A ship model turning inside a UI rectangle. The model stands on a stage of its own far below
/// the world, where only the preview's camera looks; a new ship replaces the one shown.
/// </summary>
public sealed class ShipPreview : Behaviour
{
    /// <summary>Far under the track and its terrain, out of the main camera's view.</summary>
    public static readonly Vector3 StageDepth = new(0f, -2000f, 0f);

    public UiModelPreview? preview;

    public float degreesPerSecond = 40f;

    /// <summary>Where this preview's stage stands, apart from other previews' stages.</summary>
    public Vector3 stagePosition = StageDepth;

    private SceneObject? _stage;
    private SceneObject? _model;

    public SceneObject? Model => _model;

    /// <summary>Shows a fresh copy of <paramref name="ship"/>.</summary>
    public void Show(Template ship)
    {
        _stage ??= new SceneObject(Owner.Name + "Stage", runtime: Runtime) { Transform = { Position = stagePosition } };
        _model?.Destroy();
        _model = Runtime.Templates.Instantiate(ship, _stage.Transform);
        _model.Transform.LocalPosition = Vector3.Zero;
        if (preview is not null)
        {
            preview.Model = _stage;
        }
    }

    protected override void OnFrame()
    {
        if (_stage is not null)
        {
            _stage.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * Time.Time * MathF.PI / 180f);
        }
    }

    protected override void OnEnabled() => _stage?.SetActive(true);

    protected override void OnDisabled() => _stage?.SetActive(false);

    protected override void OnDestroyed() => _stage?.Destroy();
}
