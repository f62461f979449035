using Vellicrust.Economy.State;

namespace Vellicrust.Economy.Persistence;

/// <summary>One vacation slot, stored as the trip's text; an empty slot is none. No trip outlives a sale.</summary>
internal sealed class TripMember : TextMember
{
    private readonly int slot;

    public TripMember(string name, FieldRef<SaveFile, string?> record, int slot) : base(name, record, Outlives.Nothing) =>
        this.slot = slot;

    public override void Store(MainThread game, SaveFile file) => SetText(file, game.activeQuests[slot]?.Serialize());

    public override void Restore(CheckedSave read, MainThread game)
    {
        if (read.activeQuests is { } slots && slot < read.vacationsRead) game.activeQuests[slot] = slots[slot];
    }

    public override void Reset(MainThread game) => game.activeQuests[slot] = null;

    public override void WriteBack(CheckedSave read) => SetText(read.file, read.activeQuests![slot]?.Serialize());
}
