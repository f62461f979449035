using Vellicrust.Vacations;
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

    // The slots are read in order up to the first text that is not a trip; the slots before it are taken.
    public override bool Read(SaveFile file, CheckedSave read)
    {
        ActiveQuestData?[] slots = read.activeQuests ??= new ActiveQuestData?[MainThread.QUEST_SLOTS];
        read.vacationsRead = slot;
        string? text = RecordText(file);
        if (!string.IsNullOrEmpty(text) && (slots[slot] = ActiveQuestData.Parse(text)) is null) return false;
        read.vacationsRead = slot + 1;
        return true;
    }

    // A trip of an unknown vacation is dropped; one ends no later than its vacation lasts.
    public override void CheckRead(CheckedSave read, SaveCheck check)
    {
        if (read.activeQuests is not { } slots || slot >= read.vacationsRead || slots[slot] is not { } trip) return;
        if (check.quests.GetQuestData(trip.questID) is not { } data)
        {
            slots[slot] = null;
            check.MarkRepaired();
            return;
        }
        trip.timeEnd = check.Ending(trip.timeEnd, data.duration);
    }
}
