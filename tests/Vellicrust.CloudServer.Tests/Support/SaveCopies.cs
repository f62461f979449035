using System.Text;

namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>Save copies in the game's JSON text form.</summary>
public static class SaveCopies
{
    /// <summary>A record as the game writes it, with escapes and non-ASCII text in its strings.</summary>
    public static string Record(string marker) =>
        "{\"cash\":\"1.23456789012346E+20\", \"gems\":\"50\", \"redTokens\":\"0\", \"questsCompleted\":\"7\", " +
        "\"bTutorialMode\":\"False\", \"dailyRewardDay\":\"-1\", \"strRecipeLevels\":\"1:12;2:3\", " +
        "\"strActiveQuest1\":\"" + marker + "|q\\\"uote\\\\back\\nline\\ttab é ☕ 🍪\", \"strActiveQuest2\":\"\"}";

    /// <summary>An object with one string member, exactly <paramref name="bytes"/> UTF-8 bytes long.</summary>
    public static string OfSize(int bytes)
    {
        const string head = "{\"strLootQuantities\":\"";
        const string tail = "\"}";
        string copy = head + new string('7', bytes - head.Length - tail.Length) + tail;
        Assert.Equal(bytes, Encoding.UTF8.GetByteCount(copy));
        return copy;
    }
}
