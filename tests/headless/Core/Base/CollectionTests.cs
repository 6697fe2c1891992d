/*
 * Pins down a linked list that recycles its removed nodes, ranges over such a list, a dictionary
 * with several values per key and a two-way dictionary. The tests look at order, node identity,
 * cache size and the changes that break an enumerator. Null is stored as an ordinary value in
 * several of them, so it must not be mistaken for "nothing found".
 */
using System.Collections;

namespace Norvane.Tests;

public class CollectionTests : FrameworkTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so both collections start empty
    /// with no cached nodes.
    /// </summary>
    private readonly TolvernLinkedList<string?> _list = [];
    private readonly TolvernMultiDictionary<string, string?> _map = [];

    [Fact]
    public void Values_go_where_they_are_put_and_are_found_from_either_end()
    {
        var b = _list.AddFirst("b");
        _list.AddBefore(b, "a");
        // The cast picks the overload that takes a value; a bare null could also mean a node.
        var gap = _list.AddAfter(b, (string?)null);
        var last = _list.AddLast("b");

        Assert.Equal(["a", "b", null, "b"], _list);
        Assert.Equal((b, last, gap), (_list.Find("b"), _list.FindLast("b"), _list.Find(null)));
        // Removing by value takes the first match only, so the "b" at the end stays.
        Assert.True(_list.Remove("b") && !_list.Remove("x"));
        Assert.Equal(["a", null, "b"], _list);
    }

    [Fact]
    public void Removed_nodes_are_detached_cleared_and_reused_oldest_first()
    {
        TolvernLinkedListNode<string?>[] nodes = [_list.AddLast("a"), _list.AddLast("b"), _list.AddLast("c")];

        _list.RemoveLast();
        _list.Clear();

        Assert.All(nodes, node => Assert.True(node is { Value: null, List: null, Next: null, Previous: null }));
        // RemoveLast retired "c" first, then Clear retired "a" and "b". Reuse in that order gives
        // nodes 2 and 0 and leaves node 1 as the single cached one.
        Assert.Equal([nodes[2], nodes[0]], [_list.AddLast("x"), _list.AddLast("y")]);
        Assert.Equal(1, _list.CachedNodeCount);
        _list.ClearCachedNodes();
        Assert.NotSame(nodes[1], _list.AddLast("z"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_removed_node_that_is_linked_again_leaves_the_cache(bool intoSameList)
    {
        TolvernLinkedList<string?> home = intoSameList ? _list : [];
        var node = _list.AddLast("a");
        _list.Remove(node);
        // Set after the removal, because removing a node clears its value.
        node.Value = "kept";

        home.AddLast(node);

        // If the node were still cached, this call would take it again and overwrite "kept" while
        // it is linked in `home`.
        Assert.NotSame(node, _list.AddLast("b"));
        Assert.Equal("kept", home.First!.Value);
        home.Remove(node);
        Assert.Equal(1, home.CachedNodeCount);
    }

    [Fact]
    public void Misuse_of_the_list_changes_nothing()
    {
        AssertFails("First is invalid.", _list.RemoveFirst);
        AssertFails("Last is invalid.", _list.RemoveLast);
        // Both nodes are added before one is removed; otherwise "a" would reuse the removed node
        // and the two variables would name the same object.
        var removed = _list.AddLast("x");
        var linked = _list.AddLast("a");
        _list.Remove(removed);

        Assert.Throws<InvalidOperationException>(() => _list.Remove(removed));
        Assert.Throws<InvalidOperationException>(() => _list.AddAfter(removed, "b"));
        Assert.Throws<InvalidOperationException>(() => _list.AddFirst(linked));
        Assert.Throws<ArgumentNullException>(() => _list.AddBefore(null!, "b"));
        Assert.Throws<ArgumentOutOfRangeException>(() => _list.CopyTo(new string[1], int.MaxValue));
        // Index 1 is allowed for an array of length 1, but leaves no room for the one value, hence
        // a different exception than for an index far outside.
        Assert.Throws<ArgumentException>(() => _list.CopyTo(new string[1], 1));
        Assert.Throws<ArgumentException>(() => _list.CopyTo(new int[1], 0));

        object[] copy = new object[2];
        ((ICollection)_list).CopyTo(copy, 1);
        // One linked and one cached node are left, just as before the failed calls.
        Assert.Equal((null, "a", 1, 1), (copy[0], copy[1], _list.Count, _list.CachedNodeCount));
    }

    [Fact]
    public void The_list_enumerator_minds_changes_of_the_list_but_not_of_values()
    {
        _list.Add("a");
        var second = _list.AddLast("b");
        var walk = _list.GetEnumerator();

        // Only the value changes here, not the links, so the enumerator carries on and sees "c".
        second.Value = "c";
        Assert.True(walk.MoveNext() && walk.MoveNext() && walk.Current == "c");
        walk.Reset();
        Assert.True(walk.Current is null && walk.MoveNext() && walk.Current == "a");
        _list.RemoveLast();
        Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
        Assert.Throws<InvalidOperationException>(() => walk.Reset());
    }

    [Fact]
    public void A_range_runs_to_its_terminal_or_to_the_end_of_the_list()
    {
        var (x, y, z) = (_list.AddLast("x"), _list.AddLast((string?)null), _list.AddLast("z"));
        var range = new TolvernLinkedListRange<string?>(x, z);
        // Added after the range was made, yet part of it: a range follows the live links from its
        // first node and stops before its terminal.
        _list.AddBefore(z, "w");

        Assert.Equal(["x", null, "w"], range.ToList());
        Assert.True(range.Contains("w") && range.Contains(null) && !range.Contains("z"));
        // The terminal "x" lies before the start and is never met, so the range runs to the end:
        // null, "w" and "z".
        Assert.Equal(3, new TolvernLinkedListRange<string?>(y, x).Count);
        Assert.True(default(TolvernLinkedListRange<int>) is { IsValid: false, Count: 0 });
        AssertFails("Range is invalid.", () => _ = new TolvernLinkedListRange<string?>(x, x));
        AssertFails("Range is invalid.", () => _map["missing"].GetEnumerator());
    }

    [Fact]
    public void The_dictionary_agrees_with_a_list_per_key_also_for_stored_nulls()
    {
        // The fixed seed makes a failing run repeatable.
        var random = new Random(2);
        Dictionary<string, List<string?>> model = new() { ["j"] = [], ["k"] = [], ["l"] = [] };
        for (int i = 0; i < 3000; i++)
        {
            (string key, List<string?> values) = model.ElementAt(random.Next(3));
            string? value = new[] { "a", "b", null }[random.Next(3)];
            // Of 20 equally likely numbers, one clears the key, ten remove a value and nine add
            // one. With more removals than additions, keys often run empty and come back, which is
            // where the two models could drift apart.
            switch (random.Next(20))
            {
                case 0:
                    Assert.Equal(values.RemoveAll(_ => true) > 0, _map.RemoveAll(key));
                    break;
                case < 11:
                    Assert.Equal(values.Remove(value), _map.Remove(key, value));
                    break;
                default:
                    values.Add(value);
                    _map.Add(key, value);
                    break;
            }

            Assert.Equal(values.Contains(value), _map.Contains(key, value));
            // A key must vanish with its last value, so the model counts only lists that hold
            // something.
            Assert.Equal(model.Count(pair => pair.Value.Count > 0), _map.Count);
            Assert.All(_map, pair => Assert.Equal(model[pair.Key], pair.Value.ToList()));
        }
    }

    [Theory]
    [InlineData("add value", false)]
    [InlineData("remove second", false)]
    [InlineData("remove first", true)]
    [InlineData("add key", true)]
    [InlineData("remove key", true)]
    [InlineData("clear", true)]
    public void Only_changes_of_the_key_table_end_an_enumeration(string change, bool ends)
    {
        _map.Add("k", "first");
        _map.Add("k", "second");
        var walk = _map.GetEnumerator();

        // The last arm serves both "remove" cases on a value and takes the value from the text, so
        // "remove second" removes "second". Removing the first value ends the enumeration although
        // the key stays, as the key's range then has to start at another node.
        Action act = change switch
        {
            "add value" => () => _map.Add("k", "third"),
            "add key" => () => _map.Add("j", "first"),
            "remove key" => () => _map.RemoveAll("k"),
            "clear" => _map.Clear,
            _ => () => _map.Remove("k", change.Split(' ')[1]),
        };
        act();

        Assert.Equal(ends, Record.Exception(() => walk.MoveNext()) is InvalidOperationException);
    }

    [Fact]
    public void A_two_way_dictionary_keeps_both_sides_unique()
    {
        var pairs = new BidirectionalDictionary<int, string>();

        // A pair is refused if either side is taken, and a refused pair leaves no trace: 2 and "y"
        // each fail once and can still be joined afterwards.
        Assert.True(pairs.TryAdd(1, "x") && !pairs.TryAdd(2, "x") && !pairs.TryAdd(1, "y") && pairs.TryAdd(2, "y"));
        Assert.True(pairs.TryGetKey("y", out int key) && key == 2);
        Assert.True(pairs.TryRemoveByValue("x") && !pairs.TryGetValue(1, out _));
        Assert.True(pairs.TryRemoveByKey(2) && !pairs.TryGetKey("y", out _) && pairs.Count == 0);
    }
}
