using Vellicrust.Economy.State;

namespace Vellicrust.Economy.Persistence;

/// <summary>A map of the game (levels, quantities or moments by identifier), stored as its map text.</summary>
internal sealed class MapMember<TValue> : TextMember
{
    private readonly Func<SavedState, Dictionary<int, TValue>> state;
    private readonly Func<CheckedSave, Dictionary<int, TValue>?> read;
    private readonly Func<IReadOnlyDictionary<int, TValue>, string> write;

    public MapMember(string name, FieldRef<SaveFile, string?> record, Func<SavedState, Dictionary<int, TValue>> state,
        Func<CheckedSave, Dictionary<int, TValue>?> read, Func<IReadOnlyDictionary<int, TValue>, string> write, Outlives outlives)
        : base(name, record, outlives)
    {
        this.state = state;
        this.read = read;
        this.write = write;
    }

    internal override void Store(SavedState game, SaveFile file) => SetText(file, write(state(game)));

    internal override void Restore(CheckedSave checkedSave, SavedState game)
    {
        if (read(checkedSave) is not { } map) return;
        var into = state(game);
        into.Clear();
        foreach (var (key, value) in map) into[key] = value;
    }

    internal override void Reset(SavedState game) => state(game).Clear();

    public override void WriteBack(CheckedSave checkedSave) => SetText(checkedSave.file, write(read(checkedSave)!));
}
