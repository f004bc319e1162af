using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace PowderRush.Engine.Physics;

/// <summary>
/// The step's candidate pairs tested in an order fixed by the shapes alone. The engine walks its table of
/// candidate pairs slot by slot, and a pair's slot follows the runtime's hash, whose seed is new in every
/// process: contacts then began, and were solved, in another order each run, and two runs of one race
/// parted within the first steps. Before each step the world asks the engine for the same pairs and tests
/// them itself; the engine's own pass is handed a test that does nothing, and until the solver starts the
/// tree's filter turns down every pair that pass brings, so the walk costs little more than reading the table.
/// </summary>
/// <remarks>
/// The pairs are put in the order their shapes were made and then shuffled by a fixed shuffle of that many
/// places. Shapes are numbered by one counter for the whole process, so after other levels the numbers are
/// larger but their order is the same. The shuffle keeps what the engine's table gave by chance: contacts
/// solved in the order of the slope's rows pushed a box sliding over them up off its edges.
/// </remarks>
internal sealed class OrderedPairTests
{
    readonly record struct Candidate(ulong First, ulong Second, IDynamicTreeProxy A, IDynamicTreeProxy B);

    readonly struct ByShapes : IComparer<Candidate>
    {
        public int Compare(Candidate x, Candidate y)
        {
            int c = x.First.CompareTo(y.First);
            return c != 0 ? c : x.Second.CompareTo(y.Second);
        }
    }

    /// <summary>The engine's own test of one pair, which its step would call from its table walk.</summary>
    static readonly FieldInfo? TestOfWorld = typeof(World).GetField("detect", BindingFlags.Instance | BindingFlags.NonPublic);

    /// <summary>
    /// The shuffle's generator starts here every step: the same pairs always come out in the same order. Any
    /// seed serves; each gives its own, fixed, set of races.
    /// </summary>
    const uint ShuffleSeed = 12345u;

    readonly World _world;
    readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> _test;
    readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> _collect;
    readonly Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> _treeFilter;
    Candidate[] _candidates = new Candidate[256];
    /// <summary>Both shapes' numbers in one value while they fit in 32 bits each, sorted with the pairs' places: far faster than the pairs.</summary>
    ulong[] _keys = new ulong[256];
    int[] _order = new int[256];
    bool _keysFit;
    int _count;
    /// <summary>The engine's own walk of its table is under way: its pairs were tested already.</summary>
    bool _engineWalks;

    OrderedPairTests(World world, Action<IDynamicTreeProxy, IDynamicTreeProxy> test)
    {
        _world = world;
        _test = test;
        _collect = Collect;
        _treeFilter = world.DynamicTree.Filter;
    }

    /// <summary>Pairs tested in the last step (for tests and diagnostics).</summary>
    public int LastCount { get; private set; }

    /// <summary>
    /// Takes over the world's pair tests; false (the engine keeps its own order) if this build of the engine
    /// lacks the test it is meant to take over.
    /// </summary>
    public static bool TryTakeOver(World world, out OrderedPairTests? tests)
    {
        tests = null;
        if (TestOfWorld?.GetValue(world) is not Action<IDynamicTreeProxy, IDynamicTreeProxy> engineTest) return false;
        var taken = new OrderedPairTests(world, engineTest);
        TestOfWorld.SetValue(world, (Action<IDynamicTreeProxy, IDynamicTreeProxy>)((_, _) => { }));
        world.DynamicTree.Filter = taken.TreeFilter;
        world.PreStep += _ => taken.TestAll();
        world.PreSubStep += _ => taken._engineWalks = false;
        tests = taken;
        return true;
    }

    /// <summary>The tree's own filter, except in the engine's walk; the sweeps of continuous detection still ask it.</summary>
    bool TreeFilter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        (!_engineWalks || CollisionFilter.IsSweeping(_world)) && _treeFilter(a, b);

    /// <summary>The pairs the engine would test this step (its layer test and bounds test included), in order.</summary>
    void TestAll()
    {
        _count = 0;
        _keysFit = true;
        _engineWalks = false;
        _world.DynamicTree.EnumerateOverlaps(_collect, false);
        for (int i = 0; i < _count; i++) _order[i] = i;
        if (_keysFit) _keys.AsSpan(0, _count).Sort(_order.AsSpan(0, _count));
        else _candidates.AsSpan(0, _count).Sort(new ByShapes());
        Shuffle();
        for (int i = 0; i < _count; i++)
        {
            var c = _candidates[_order[i]];
            _test(c.A, c.B);
        }
        _candidates.AsSpan(0, _count).Clear();
        LastCount = _count;
        _engineWalks = true;
    }

    /// <summary>Fisher and Yates's shuffle with a small xorshift generator of our own, started afresh.</summary>
    void Shuffle()
    {
        uint state = ShuffleSeed;
        for (int i = _count - 1; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            int j = (int)(state % (uint)(i + 1));
            (_order[i], _order[j]) = (_order[j], _order[i]);
        }
    }

    /// <summary>
    /// A pair of two resting bodies is left out, as the engine's test leaves it out: whether such a pair is still
    /// in the table depends on which slots the table last cleared, and it would shift the shuffle.
    /// </summary>
    void Collect(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is RigidBodyShape ra && b is RigidBodyShape rb && !ra.RigidBody.Data.IsActive && !rb.RigidBody.Data.IsActive) return;
        if (_count == _candidates.Length)
        {
            Array.Resize(ref _candidates, _count * 2);
            Array.Resize(ref _keys, _count * 2);
            Array.Resize(ref _order, _count * 2);
        }
        ulong idA = a is Shape sa ? sa.ShapeId : ulong.MaxValue;
        ulong idB = b is Shape sb ? sb.ShapeId : ulong.MaxValue;
        // the older shape first, so the pair does not depend on where the tree keeps either of them
        if (idA > idB) (idA, idB, a, b) = (idB, idA, b, a);
        if (idB > uint.MaxValue) _keysFit = false;
        _keys[_count] = idA << 32 | idB;
        _candidates[_count++] = new Candidate(idA, idB, a, b);
    }
}
