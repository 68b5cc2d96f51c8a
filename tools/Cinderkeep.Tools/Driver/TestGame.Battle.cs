namespace Cinderkeep.Tools;

// Playing a battle with the pointer, and looking at how it stands.
public sealed partial class TestGame
{
    /// <summary>Bubbles and tips wait on the player, so Settle stops waiting for routines after this many seconds.</summary>
    private const float LongestAftermath = 4;

    private static readonly Vector2 EmptySky = new(Screen.Width / 2f, Screen.Height * 0.985f);
    private static readonly Vector2 BelowTheHands = new(Screen.Width / 2f, 1);

    private readonly List<EnemyBase> metMonsters = [];

    public Player Player => Current.Player;

    public BattleSystem Battle => Current.Battle;

    public List<string> Hand => Player.PlayerBattleInfo.MainHandCards;

    public List<string> OffHand => Player.PlayerBattleInfo.SupHandCards;

    public int Ap => Player.PlayerAttr.ApAmount;

    public int Faith => Player.PlayerAttr.Faith;

    /// <summary>The monsters still fighting, in turn order.</summary>
    public EnemyBase[] Monsters => Current.Enemies;

    /// <summary>The codes of the cards on the screen: the main hand, then the off hand.</summary>
    public List<string> ShownCards => [.. CardWidgets.Select(card => card.CardCode)];

    private static IEnumerable<UsualCardController> CardWidgets =>
        UIManager.Get<BattleUI>() is { } screen ? screen.AllShowingMainHandCards.Concat(screen.AllShowingSupHandCards) : [];

    /// <summary>A monster of this battle by the order of joining. One that has died keeps its place.</summary>
    public EnemyBase Monster(int index)
    {
        MeetMonsters();
        return metMonsters[index];
    }

    /// <summary>The first card of that code on the screen, in the given hand or in either.</summary>
    public UsualCardController Card(string code, bool? offHand = null) =>
        CardWidgets.FirstOrDefault(card => card.CardCode == code && card.IsMainHandCard != offHand)
        ?? throw new InvalidOperationException($"{code} is not among the cards shown: {string.Join(' ', ShownCards)}");

    public BattleSkillSlotCtrl Skill(string code) => View<BattleUI>().SkillSlots.FirstOrDefault(slot => slot.SkillCode == code)
        ?? throw new InvalidOperationException($"{code} is in no skill slot");

    /// <summary>Presses a card or a skill slot near its left edge, which no neighbour covers, and keeps holding it.</summary>
    public void PickUp(Component widget)
    {
        var node = widget.Node;
        Press(Screen.FromWorld(node.LocalToWorld((new Vector2(0.12f, 0.6f) - node.Pivot) * node.Size)));
    }

    /// <summary>Moves the pointer onto a monster or, given none, to an empty spot of the casting area.</summary>
    public void PointAt(EnemyBase? monster)
    {
        MoveTo(monster is null ? EmptySky : Screen.FromWorld(monster.EnemyCtrl.boxCollider2D.Centre));
        Step(2);
    }

    /// <summary>Drags a card or a skill and lets go. What follows has only just begun when this returns.</summary>
    public void Drag(Component widget, EnemyBase? onto)
    {
        PickUp(widget);
        PointAt(onto);
        Release();
        Input.Post(new InputEvent.Move(BelowTheHands));
    }

    public void Play(string code, int on = 0, bool? offHand = null) => Play(code, Monster(on), offHand);

    public void Play(string code, EnemyBase? on, bool? offHand = null) => Require(TryPlay(code, on, offHand), $"Playing {code}");

    public bool TryPlay(string code, int on = 0, bool? offHand = null) => TryPlay(code, Monster(on), offHand);

    public bool TryPlay(string code, EnemyBase? on, bool? offHand = null) =>
        Attempt(EventEnum.E_PlayerUseUsualCard, () => Drag(Card(code, offHand), on));

    public void Cast(string code, int on = 0) => Cast(code, Monster(on));

    public void Cast(string code, EnemyBase? on) => Require(TryCast(code, on), $"Casting {code}");

    public bool TryCast(string code, int on = 0) => TryCast(code, Monster(on));

    public bool TryCast(string code, EnemyBase? on) => Attempt(EventEnum.E_PlayerUseSkillCard, () => Drag(Skill(code), on));

    public void StoreForce() =>
        Require(Attempt(EventEnum.E_PlayerStoringForce, () => Click(View<BattleUI>().StoringForceBtn)), "Storing force");

    public void ClickEndRound() => Click(View<BattleUI>().NextRoundBtn);

    /// <summary>Ends the round and waits for the player's next one, or for what follows the battle.</summary>
    public void EndRound(int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Require(Attempt(EventEnum.E_PlayerEndRound, ClickEndRound), "Ending the round");
        }
    }

    /// <summary>Runs until the game waits for the player: every effect landed, every card at rest, no fade under way.</summary>
    public void Settle()
    {
        var quietSince = Clock.Time;
        Step();
        RunUntil(IsSettled, limit: 120, "the game to wait for the player");

        bool IsSettled()
        {
            MeetMonsters();
            if (IsFading || (Battle.IsInBattle && !Battle.IsPlayerRound) || CardWidgets.Any(card => card.isCardMoving))
            {
                quietSince = Clock.Time;
                return false;
            }

            return Routine.Count == 0 || Clock.Time - quietSince > LongestAftermath;
        }
    }

    /// <summary>Waits for the spoils of a victory and confirms them.</summary>
    public void LeaveSpoils()
    {
        Settle();
        Click("SpoilsUI/Bg/ComfirmBtn");
        Settle();
    }

    private void Require(bool happened, string move)
    {
        if (!happened)
        {
            throw new InvalidOperationException(WithProblems($"{move} was refused"));
        }
    }

    /// <summary>Makes a move from rest to rest, and tells whether the game answered it with the event.</summary>
    private bool Attempt(EventEnum accepted, Action move)
    {
        var happened = false;
        Settle();
        EventManager.RegisterEvent(accepted, Note);
        move();
        Settle();
        EventManager.UnregisterEvent(accepted, Note);
        return happened;

        void Note(EventData? data) => happened = true;
    }

    private void MeetMonsters()
    {
        foreach (var monster in EnemyController.Instance.AllEnemies)
        {
            if (!metMonsters.Contains(monster))
            {
                metMonsters.Add(monster);
            }
        }
    }
}
