using Vellicrust.Economy.State;

namespace Vellicrust.Economy.Persistence;

/// <summary>One vacation slot, stored as the trip's text; an empty slot is none. No trip outlives a sale.</summary>
internal sealed class TripMember : TextMember
{
    private readonly int slot;

    public TripMember(string name, FieldRef<SaveFile, string?> record, int slot) : base(name, record, Outlives.Nothing) =>
        this.slot = slot;

    internal override void Store(SavedState game, SaveFile file) => SetText(file, game.activeQuests[slot]?.Serialize());

    internal override void Restore(CheckedSave read, SavedState game)
    {
        if (read.activeQuests is { } slots && slot < read.vacationsRead) game.activeQuests[slot] = slots[slot];
    }

    internal override void Reset(SavedState game) => game.activeQuests[slot] = null;

    public override void WriteBack(CheckedSave read) => SetText(read.file, read.activeQuests![slot]?.Serialize());
}
