using System.Numerics;

namespace Starlane.Engine.Physics;

/// <summary>
/// The broad phase and the list of colliders taking part. Colliders stay sorted by the low end
/// of their bounds along one axis between steps, so re-sorting the few that moved is cheap; the
/// axis is the one along which the colliders spread most (a track runs along z).
/// </summary>
internal sealed class SweepAndPrune
{
    private Collider[] _sorted = new Collider[64];
    private int _count;
    private bool _hasLeavers;
    private int _axis;

    /// <summary>Colliders that take part, plus any that left since the last step.</summary>
    public int Count => _count;

    public Collider this[int index] => _sorted[index];

    public void Add(Collider collider)
    {
        if (collider.InSweep)
        {
            return;
        }
        if (_count == _sorted.Length)
        {
            Array.Resize(ref _sorted, _count * 2);
        }
        collider.InSweep = true;
        _sorted[_count++] = collider;
    }

    /// <summary>Marks a removal; the slot is dropped at the next <see cref="DropLeavers"/>.</summary>
    public void NoteLeaver() => _hasLeavers = true;

    public void DropLeavers()
    {
        if (!_hasLeavers)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var collider = _sorted[read];
            if (collider.Registered)
            {
                _sorted[write++] = collider;
            }
            else
            {
                collider.InSweep = false;
            }
        }
        Array.Clear(_sorted, write, _count - write);
        _count = write;
        _hasLeavers = false;
    }

    /// <summary>Collects every pair whose bounds overlap; shapes must be up to date.</summary>
    public void FindPairs(List<ColliderPair> pairs)
    {
        pairs.Clear();
        ChooseAxis();
        SortAlongAxis();
        for (var i = 0; i < _count; i++)
        {
            var a = _sorted[i];
            var reach = Component(a.Shape.Max);
            for (var j = i + 1; j < _count; j++)
            {
                var b = _sorted[j];
                if (Component(b.Shape.Min) > reach)
                {
                    break;
                }
                if (a.Shape.BoundsOverlap(b.Shape))
                {
                    pairs.Add(new ColliderPair(a, b));
                }
            }
        }
    }

    private void ChooseAxis()
    {
        if (_count < 2)
        {
            return;
        }
        var low = _sorted[0].Shape.Center;
        var high = low;
        for (var i = 1; i < _count; i++)
        {
            low = Vector3.Min(low, _sorted[i].Shape.Center);
            high = Vector3.Max(high, _sorted[i].Shape.Center);
        }
        var spread = high - low;
        var widest = spread.X >= spread.Y ? (spread.X >= spread.Z ? 0 : 2) : (spread.Y >= spread.Z ? 1 : 2);
        // Switch only for a clear winner: each switch costs a full re-sort.
        if (spread[widest] > spread[_axis] * 1.5f)
        {
            _axis = widest;
        }
    }

    private void SortAlongAxis()
    {
        for (var i = 1; i < _count; i++)
        {
            var moving = _sorted[i];
            var key = Component(moving.Shape.Min);
            var j = i - 1;
            while (j >= 0 && Component(_sorted[j].Shape.Min) > key)
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }
            _sorted[j + 1] = moving;
        }
    }

    private float Component(Vector3 v) => v[_axis];
}
