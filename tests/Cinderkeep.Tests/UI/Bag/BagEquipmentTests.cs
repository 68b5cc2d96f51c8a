/*
 * Checks the bag's equipment panel: wearing a piece from the list, the marks on new pieces, and
 * what a change of helmet does to the slotted skills. Pieces are put straight into the player's
 * inventory before the bag opens, then worn or compared through the screen. The results are read
 * from both the list on show and the player's data, since the two may differ in order.
 */
namespace Cinderkeep.Tests;

public sealed class BagEquipmentTests
{
    [Theory]
    [InlineData("E_Head", EquipmentType.Helmet)]
    [InlineData("E_Armor", EquipmentType.Breastplate)]
    [InlineData("E_Hands", EquipmentType.Glove)]
    [InlineData("E_Shoes", EquipmentType.Shoes)]
    [InlineData("E_Trinket", EquipmentType.Ornament)]
    [InlineData("E_Mainhand", EquipmentType.MainHandWeapon)]
    [InlineData("E_Offhand", EquipmentType.SupHandWeapon)]
    public void APieceIsWornAndTheOldOneTakesItsPlaceInTheList(string family, EquipmentType slot)
    {
        using var game = TestGame.OnMap();
        var bag = game.Player.PlayerInventory;
        var allPieces = DataManager.Instance.GetAllEquipmentCardDatas().Keys;
        // The last two characters must be exactly "_1" or "_2", so a code ending in "_11" is left
        // out. Pieces of all families go in, which shows that the list keeps to the open tab.
        bag.AllEquipments.AddRange(allPieces.Where(code => code[^2..] is "_1" or "_2"));

        game.WearFromBag($"{family}_1");

        var piece = game.Player.PlayerEquipment[slot]!;
        Assert.Equal($"{family}_1", piece.CardCode);
        // On screen the old piece takes the place of the one put on, giving _0, _2. In the
        // inventory _1 is removed and _0 is added at the end, giving _2, _0.
        Assert.Equal([$"{family}_0", $"{family}_2"], game.BagPieces.Select(entry => entry.CurrentEquipCode));
        Assert.Equal([$"{family}_2", $"{family}_0"], bag.AllEquipments.Where(code => code.StartsWith(family)));
        Assert.Contains(piece.EquipmentCardAttr.EquipSoundName, game.Sounds);
        Assert.Equal([slot], Enum.GetValues<EquipmentType>().Where(type => game.EquipTab(type).IsSelected));

        game.WearFromBag($"{family}_0");
        Assert.Equal($"{family}_0", game.Player.PlayerEquipment[slot]!.CardCode);
    }

    [Fact]
    public void ATabKeepsItsNewMarkUntilAllItsNewPiecesHaveBeenLookedAt()
    {
        using var game = TestGame.OnMap();
        var bag = game.Player.PlayerInventory;
        Array.ForEach(["E_Hands_1", "E_Hands_2", "E_Trinket_1"], code => bag.AddEquipment(code, isNew: true));
        game.OpenBag();
        Assert.Equal([EquipmentType.Glove, EquipmentType.Ornament], Marked());

        Look("E_Hands_2");
        Assert.Equal([true, false], game.BagPieces.Select(entry => entry.Child("NewIcon").Active));
        Assert.Equal([EquipmentType.Glove, EquipmentType.Ornament], Marked());

        Look("E_Hands_1");
        Assert.Equal([EquipmentType.Ornament], Marked());
        // Looking at pieces clears their marks but must not put them on.
        Assert.Equal("E_Hands_0", game.Player.PlayerEquipment.Glove!.CardCode);

        IEnumerable<EquipmentType> Marked() => Enum.GetValues<EquipmentType>().Where(type => game.EquipTab(type).HasNewPiece);

        void Look(string code)
        {
            game.ComparePiece(code);
            // A click in the corner closes the comparison, so the next piece can be reached.
            game.Click(Vector2.One);
        }
    }

    /// <summary>
    /// Two skills are slotted from the start, so S_K_3 and S_K_4 become the third and fourth.
    /// E_Head_0 leaves room for three, and only the fourth has to go.
    /// </summary>
    [Fact]
    public void ASmallerHelmetSendsTheLastSkillBackToTheList()
    {
        using var game = TestGame.OnMap();
        game.Player.PlayerInventory.AllEquipments.Add("E_Head_3");
        game.Player.PlayerInventory.AllSkills.AddRange(["S_K_3", "S_K_4"]);
        game.WearFromBag("E_Head_3");
        game.SlotSkill("S_K_3");
        game.SlotSkill("S_K_4");

        game.WearFromBag("E_Head_0");
        game.OpenBag(BagPanel.Skill);

        Assert.True(game.BagSkill("S_K_3").IsEquiped);
        Assert.False(game.BagSkill("S_K_4").IsEquiped);
    }
}
