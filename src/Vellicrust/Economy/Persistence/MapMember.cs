/*
 * Moves one dictionary of the game between its text in a SaveFile, its parsed form in a
 * CheckedSave and the live map in SavedState. On a load, Read parses the text, CheckRead bounds
 * the entries and Restore fills the live map; Store alone serves a save. The delegates passed in
 * pick the fields, text form and range.
 */
using Vellicrust.Economy.State;

namespace Vellicrust.Economy.Persistence;

/// <summary>A map of the game (levels, quantities or moments by identifier), stored as its map text.</summary>
internal sealed class MapMember<TValue> : TextMember
{
    private readonly Func<SavedState, Dictionary<int, TValue>> state;
    private readonly FieldRef<CheckedSave, Dictionary<int, TValue>?> read;
    private readonly MapReader<TValue> parse;
    private readonly Func<IReadOnlyDictionary<int, TValue>, string> write;
    private readonly MapRange<TValue> range;

    public MapMember(string name, FieldRef<SaveFile, string?> record, Func<SavedState, Dictionary<int, TValue>> state,
        FieldRef<CheckedSave, Dictionary<int, TValue>?> read, MapReader<TValue> parse,
        Func<IReadOnlyDictionary<int, TValue>, string> write, Outlives outlives, MapRange<TValue> range)
        : base(name, record, outlives)
    {
        this.state = state;
        this.read = read;
        this.parse = parse;
        this.write = write;
        this.range = range;
    }

    public override bool Read(SaveFile file, CheckedSave checkedSave)
    {
        bool whole = parse(RecordText(file), out Dictionary<int, TValue> map);
        // Assigned through the returned ref, even after a failed parse: with MapText, "1:5;x;3:2"
        // leaves 1:5 here and returns false, which makes SaveCheck.Read stop before later members.
        read(checkedSave) = map;
        return whole;
    }

    public override void CheckRead(CheckedSave checkedSave, SaveCheck check)
    {
        // Null when an earlier member stopped the read.
        if (read(checkedSave) is not { } map) return;
        // Iterates a copy of the keys, since the body edits the map.
        foreach (int id in map.Keys.ToArray())
        {
            TValue value = map[id];
            if (!range(id, ref value, check, checkedSave))
            {
                map.Remove(id);
                check.MarkRepaired();
                continue;
            }
            map[id] = value;
        }
    }

    internal override void Store(SavedState game, SaveFile file) => SetText(file, write(state(game)));

    internal override void Restore(CheckedSave checkedSave, SavedState game)
    {
        // A map that was not read leaves the live one untouched.
        if (read(checkedSave) is not { } map) return;
        var into = state(game);
        into.Clear();
        foreach (var (key, value) in map) into[key] = value;
    }

    internal override void Reset(SavedState game) => state(game).Clear();

    /// <summary>
    /// Needs a map that was read; SaveCheck.Read writes back only after a whole read.
    /// </summary>
    public override void WriteBack(CheckedSave checkedSave) => SetText(checkedSave.file, write(read(checkedSave)!));
}
