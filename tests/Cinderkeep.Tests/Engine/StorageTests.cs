/*
 * Checks that NrbfSerializer gives back what it was given and refuses what it cannot handle, and
 * that AtomicFile replaces a file whole or not at all. The serializer tests share one Serializer,
 * which knows the private types at the end of the class; some also read its bytes with the
 * platform's NrbfDecoder or damage them first. Refusals take two forms: InvalidOperationException
 * when writing, InvalidDataException when reading.
 */
using System.Formats.Nrbf;

namespace Cinderkeep.Tests;

public sealed class StorageTests
{
    /// <summary>
    /// Potion has to be listed besides its base class, because a serializer that knows only Item
    /// refuses it. Lock and the collection types are not listed and still come back as members of
    /// Chest.
    /// </summary>
    private static readonly NrbfSerializer Serializer = new(typeof(Chest), typeof(Item), typeof(Potion), typeof(Spot));

    private enum Lock
    {
        Open,
        /// <summary>
        /// The value differs from the position in the enum (1), so a mix-up of the two would show.
        /// </summary>
        Rusted = 7,
    }

    [Fact]
    public void EveryKindOfMemberComesBackWithItsOrderAndIdentity()
    {
        Chest chest = Serializer.Deserialize<Chest>(Serializer.Serialize(FullChest()));

        Assert.Equal((true, -5, Lock.Rusted, "宝箱", null), (chest.trapped, chest.coins, chest.state, chest.name, chest.note));
        Assert.Equal(new[,] { { 1, 2, 3 }, { 4, 5, int.MinValue } }, chest.grid);
        Assert.Same(chest.grid, chest.sameGrid);
        // "z" was added before "a", so sorted keys would fail here.
        Assert.Equal(["z", "a"], chest.spots.Keys);
        Assert.Equal([new Spot { x = 1, y = 2 }, new Spot { x = 3, y = 4 }], chest.spots["z"]);
        Assert.Empty(chest.spots["a"]);
        Assert.Equal([3, 1, 3], chest.numbers);
        Assert.Equal(["宝箱", ""], chest.tags);
        Assert.Equal(0.25f, Assert.IsType<Potion>(chest.items[1]).strength);
        Assert.Same(chest.items[0], chest.items[2]);
    }

    [Fact]
    public void MembersAreNamedAfterTheFieldsInDeclaredOrderBaseFirst()
    {
        ClassRecord potion = NrbfDecoder.DecodeClassRecord(new MemoryStream(Serializer.Serialize(new Potion { code = "red" })));

        // The members inherited from Item come before Potion's own strength.
        Assert.Equal(["code", "inner", "strength"], potion.MemberNames);
        Assert.Equal("red", potion.GetString("code"));
    }

    [Fact]
    public void WhatCouldNotBeReadBackIsNotWritten()
    {
        // The first serializer was not told of Potion. In the second case code is null though its
        // type is not nullable; Chest.note, declared nullable, may be null and comes back so.
        Assert.Throws<InvalidOperationException>(() => new NrbfSerializer(typeof(Item)).Serialize(new Potion()));
        Assert.Throws<InvalidOperationException>(() => Serializer.Serialize(new Item { code = null! }));
    }

    [Fact]
    public void UnlistedTypesWrongRootsAndEndlessNestingAreRefused()
    {
        byte[] potion = Serializer.Serialize(new Potion());
        // Wraps one Item in another 100,000 times, from the inside out and without recursion.
        // Reading it must end in InvalidDataException, because a stack overflow cannot be caught
        // and would end the whole test process.
        Item nest = Enumerable.Range(0, 100_000).Aggregate(new Item(), (inner, _) => new Item { inner = inner });

        Assert.Throws<InvalidDataException>(() => new NrbfSerializer(typeof(Item)).Deserialize<Item>(potion));
        Assert.Throws<InvalidDataException>(() => Serializer.Deserialize<Chest>(potion));
        Assert.Throws<InvalidDataException>(() => Serializer.Deserialize<Item>(Serializer.Serialize(nest)));
    }

    [Fact]
    public void AnArrayThatClaimsABillionNullsAllocatesNothing()
    {
        // A one-item list ends with: length (4 bytes), the typed item (6 bytes), end of message.
        byte[] list = Serializer.Serialize(new List<int> { 1 });
        byte[] billion = BitConverter.GetBytes(1_000_000_000);
        // Cuts the last 11 bytes (4 + 6 + 1) and appends 10: a length of a billion, one record
        // standing for a billion nulls, and the old end byte. A few bytes thus claim a huge array.
        byte[] bomb = [.. list[..^11], .. billion, (byte)SerializationRecordType.ObjectNullMultiple, .. billion, list[^1]];

        var failure = Assert.Throws<InvalidDataException>(() => Serializer.Deserialize<List<int>>(bomb));
        Assert.Contains("longer than the file", failure.Message);
    }

    [Fact]
    public void DamagedBytesGiveAValueOrInvalidData()
    {
        byte[] bytes = Serializer.Serialize(FullChest());
        for (int i = 0; i < bytes.Length; i++)
        {
            // Every cut is tried, from no bytes at all (i = 0) to all but the last one.
            Assert.Throws<InvalidDataException>(() => Serializer.Deserialize<Chest>(bytes[..i]));
            foreach (byte value in new byte[] { 0, 10, 0x7f, 0xff })
            {
                byte[] damaged = [.. bytes];
                damaged[i] = value;
                // A changed byte may still give a readable chest, or equal the byte it replaces,
                // so no exception is fine too. An exception of another type fails the test.
                Assert.True(Record.Exception(() => Serializer.Deserialize<Chest>(damaged)) is null or InvalidDataException);
            }
        }
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFile()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        string path = Path.Combine(folder.FullName, "new", "file.dat");
        AtomicFile.Write(path, [1, 2, 3]);
        AtomicFile.Write(path, [4]);
        // The folder "new" did not exist, so the first write had to create it. The listing also
        // shows that no temporary file stays behind.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));

        // A folder standing where the temporary file belongs makes the next write fail before it
        // can touch the old content.
        Directory.CreateDirectory(path + ".tmp");
        Assert.NotNull(Record.Exception(() => AtomicFile.Write(path, [5])));
        Assert.Equal([4], File.ReadAllBytes(path));
        folder.Delete(recursive: true);
    }

    private static Chest FullChest()
    {
        // The key goes into the list twice and the grid into two fields, so that the test can tell
        // one shared object from equal copies.
        var key = new Item { code = "key" };
        int[,] grid = { { 1, 2, 3 }, { 4, 5, int.MinValue } };
        return new Chest
        {
            trapped = true,
            coins = -5,
            state = Lock.Rusted,
            name = "宝箱",
            note = null,
            grid = grid,
            sameGrid = grid,
            spots = new() { ["z"] = [new Spot { x = 1, y = 2 }, new Spot { x = 3, y = 4 }], ["a"] = [] },
            numbers = [3, 1, 3],
            tags = ["宝箱", ""],
            items = [key, new Potion { strength = 0.25f }, key],
        };
    }

    private struct Spot
    {
        public int x;
        public int y;
    }

    private sealed class Chest
    {
        public bool trapped;
        public int coins;
        public Lock state;
        public required string name;
        public string? note;
        public required int[,] grid;
        public required int[,] sameGrid;
        public required OrderedDictionary<string, List<Spot>> spots;
        public required List<int> numbers;
        public required HashSet<string> tags;
        public required List<Item> items;
    }

    private class Item
    {
        public string code = "";
        public Item? inner;
    }

    private sealed class Potion : Item
    {
        public float strength;
    }
}
