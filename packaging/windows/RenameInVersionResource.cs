/*
 * Patches two strings in the version resource of a built PE file, in place, as an MSBuild step.
 * Execute loads the whole file, FindVersionResource walks the headers and resource directories to
 * the bytes, and Entry turns them into a tree that is edited and serialized again. The new bytes
 * must fit the old space, because nothing else in the image moves. The logged failures return
 * before anything is written to disk.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

// The Windows executable copies its version resource from the game's assembly, so it names that file
// (Vellicrust.Desktop.dll) as OriginalFilename and InternalName. This task sets both to the executable's
// own name in the executable's version resource: the resource is read as its tree of entries, the two
// values replaced and the tree written back in its place with every length made right.
public sealed class RenameInVersionResource : Task
{
    private const int VersionType = 16;

    [Required] public string Executable { get; set; } = "";
    [Required] public string FileName { get; set; } = "";

    public override bool Execute()
    {
        byte[] image = File.ReadAllBytes(Executable);
        (int offset, int size, int sizeField) = FindVersionResource(image);
        if (offset < 0)
        {
            Log.LogError($"{Executable} has no version resource");
            return false;
        }
        Entry root = Entry.Read(image, offset);
        // SetText returns how many entries it changed, so one match for each name gives 2. Any
        // other total ends the task with the file untouched.
        int renamed = root.SetText("OriginalFilename", FileName) + root.SetText("InternalName", FileName);
        if (renamed != 2)
        {
            Log.LogError($"{Executable}'s version resource has no OriginalFilename and InternalName");
            return false;
        }
        var written = new List<byte>();
        root.Write(written);
        if (written.Count > size)
        {
            Log.LogError($"the name {FileName} does not fit in {Executable}'s version resource");
            return false;
        }
        byte[] old = Slice(image, offset, size);
        // Clearing the old range first leaves zeros, not remnants of old text, behind a shorter
        // tree.
        Array.Clear(image, offset, size);
        written.CopyTo(image, offset);
        BitConverter.GetBytes(written.Count).CopyTo(image, sizeField);
        // The first differing byte triggers the write, so a second run with the same name leaves
        // the file alone.
        for (int i = 0; i < size; i++)
        {
            if (old[i] == image[offset + i]) continue;
            File.WriteAllBytes(Executable, image);
            break;
        }
        return true;
    }

    // The file offset and size of the first RT_VERSION resource, and where its size is kept.
    private static (int Offset, int Size, int SizeField) FindVersionResource(byte[] image)
    {
        int pe = U32(image, 0x3C);
        int sections = U16(image, pe + 6);
        int optional = pe + 24;
        // The data directories start 112 bytes into a PE32+ optional header (magic 0x20B) and 96
        // into a PE32 one; the resource directory is the third, at 8 bytes each.
        int directories = optional + (U16(image, optional) == 0x20B ? 112 : 96);
        int resourceRva = U32(image, directories + 2 * 8);
        int sectionTable = optional + U16(image, pe + 20);
        int ToFile(int rva)
        {
            // The section holding the address gives the shift: with a section loaded at 0x5000 and
            // stored at 0x3000, 0x5010 becomes 0x3010.
            for (int i = 0; i < sections; i++)
            {
                int header = sectionTable + i * 40;
                int start = U32(image, header + 12), length = Math.Max(U32(image, header + 8), U32(image, header + 16));
                if (rva >= start && rva < start + length) return rva - start + U32(image, header + 20);
            }
            return -1;
        }
        int root = ToFile(resourceRva);
        if (resourceRva == 0 || root < 0) return (-1, 0, 0);
        // Type, then name, then language: the first entry of each level below the version type.
        int entry = FindEntry(image, root, VersionType);
        if (entry < 0) return (-1, 0, 0);
        for (int level = 0; level < 2; level++)
        {
            // Directory offsets count from the resource root; the high bit only marks a
            // subdirectory and is masked off.
            int directory = root + (U32(image, entry + 4) & 0x7FFFFFFF);
            if (U16(image, directory + 12) + U16(image, directory + 14) == 0) return (-1, 0, 0);
            entry = directory + 16;
        }
        // Below the language level lies a data entry, whose first field is an address in the
        // loaded image rather than an offset from the root, hence ToFile.
        int data = root + U32(image, entry + 4);
        return (ToFile(U32(image, data)), U32(image, data + 4), data + 4);
    }

    private static int FindEntry(byte[] image, int directory, int id)
    {
        int count = U16(image, directory + 12) + U16(image, directory + 14);
        for (int i = 0; i < count; i++)
        {
            int entry = directory + 16 + i * 8;
            if (U32(image, entry) == id) return entry;
        }
        return -1;
    }

    private static int U16(byte[] b, int at) => BitConverter.ToUInt16(b, at);
    private static int U32(byte[] b, int at) => BitConverter.ToInt32(b, at);
    private static int Align(int at) => (at + 3) & ~3;

    private static byte[] Slice(byte[] b, int at, int length)
    {
        var copy = new byte[length];
        Array.Copy(b, at, copy, 0, length);
        return copy;
    }

    // One entry of the version resource: its key, its value (text or bytes) and the entries inside it.
    private sealed class Entry
    {
        private string key = "";
        private bool text;
        private byte[] value = new byte[0];
        private readonly List<Entry> children = new List<Entry>();

        public static Entry Read(byte[] b, int start)
        {
            int length = U16(b, start), valueLength = U16(b, start + 2);
            var entry = new Entry { text = U16(b, start + 4) == 1 };
            int at = start + 6;
            int end = at;
            while (U16(b, end) != 0) end += 2;
            entry.key = Encoding.Unicode.GetString(b, at, end - at);
            // Read aligns file offsets while Write aligns positions in its output; the two agree
            // when the resource starts on a multiple of four in the file.
            at = Align(end + 2);
            // The stored length counts UTF-16 units for text and bytes for binary values.
            int bytes = entry.text ? valueLength * 2 : valueLength;
            entry.value = Slice(b, at, bytes);
            at = Align(at + bytes);
            while (at < start + length)
            {
                Entry child = Read(b, at);
                entry.children.Add(child);
                // A child's length leaves out the padding after it, so Align steps over that.
                at = Align(at + U16(b, at));
            }
            return entry;
        }

        public int SetText(string name, string newValue)
        {
            int count = 0;
            if (text && key == name)
            {
                // The closing NUL is part of the value: "Game.exe" becomes 18 bytes, which Write
                // records as 9 units.
                value = Encoding.Unicode.GetBytes(newValue + "\0");
                count++;
            }
            foreach (Entry child in children) count += child.SetText(name, newValue);
            return count;
        }

        public void Write(List<byte> output)
        {
            int start = output.Count;
            // Room for the header, filled in last because the length covers the children too.
            output.AddRange(new byte[6]);
            output.AddRange(Encoding.Unicode.GetBytes(key + "\0"));
            Pad(output);
            output.AddRange(value);
            foreach (Entry child in children)
            {
                Pad(output);
                child.Write(output);
            }
            // For OriginalFilename set to "Game.exe", 6 header bytes, 34 of key and 18 of value
            // give 58. The padding up to 60 is added by the parent before the next child and is
            // not counted here.
            int length = output.Count - start;
            output[start] = (byte)length;
            output[start + 1] = (byte)(length >> 8);
            int valueLength = text ? value.Length / 2 : value.Length;
            output[start + 2] = (byte)valueLength;
            output[start + 3] = (byte)(valueLength >> 8);
            output[start + 4] = (byte)(text ? 1 : 0);
        }

        private static void Pad(List<byte> output)
        {
            while (output.Count % 4 != 0) output.Add(0);
        }
    }
}
