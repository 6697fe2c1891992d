/*
 * Takes its instances from the reference pool, so Create sets both values on each acquire and
 * Clear puts them back to their starting state.
 */
using Norvane.Event.Runtime;

namespace Norvane.Tests;

/// <summary>A pooled event with an id and a number.</summary>
public sealed class Note : GameEventArgs
{
    private string _id = "";

    public override string Id => _id;

    public int Number { get; private set; }

    public static Note Create(string id, int number = 0)
    {
        Note note = ReferencePool.Acquire<Note>();
        (note._id, note.Number) = (id, number);
        return note;
    }

    public override void Clear() => (_id, Number) = ("", 0);
}
