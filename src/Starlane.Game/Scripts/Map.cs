using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>One track segment: its start and finish lines give its length, and its crystals come back each time it is reused.</summary>
public sealed class Map : Behaviour
{
    public Transform? startLine;

    public Transform? finishLine;

    public List<Transform> waypoints = [];

    /// <summary>Parent of the segment's crystals.</summary>
    public Transform? pointTf;

    private float _speed;

    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    protected override void OnEnabled()
    {
        if (pointTf is not null)
        {
            for (var i = 0; i < pointTf.ChildCount; i++)
            {
                pointTf.GetChild(i).Owner.SetActive(true);
            }
        }
        startLine?.Owner.SetActive(false);
        finishLine?.Owner.SetActive(false);
    }
}
