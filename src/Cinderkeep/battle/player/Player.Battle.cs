namespace Cinderkeep;

// What the player does in a battle: rounds, cards, skills and storing force.
public sealed partial class Player
{
    private bool isPlayerEverStoringForce;

    /// <summary>A card or a skill is being held.</summary>
    public bool IsPlayerCastingCard { get; set; }

    public bool IsPlayerEverStoringForce => isPlayerEverStoringForce;

    public void StartBattle()
    {
        IsPlayerCastingCard = false;
        PlayerAttr.StartBattle();
        Screen?.LoadPlayerInfo();
        GetBuff(new Buff_StrongFaith(this, BaseBuff.Forever));
        Game.Instance.StartRoutine(DealNextFrame());
    }

    public void EndBattle()
    {
        PlayerAttr.EndBattle();
        PlayerBattleInfo.EndBattle();
    }

    public void StartRound()
    {
        SetPlayerIsEverStoringForce(false);
        Screen?.SetStoringForceBtnHighlight(false);
        Screen?.SetNextRoundBtnInteractive(true);
        Screen?.SetNextRoundBtnHighlight(false);
        PlayerAttr.StartRound();
    }

    public void EndPlayerRound() => PlayerAttr.ComsumeApAmount(PlayerAttr.ApAmount);

    /// <summary>Plays a card that has passed its own cast check. The end action runs when its effect is over.</summary>
    public void PlayerUseAUsualCard(UsualCard card, bool isMainHand, Action? endAction)
    {
        GameReportUI.Game("玩家使用卡牌：" + card.CardName);

        // The price is the one the player saw: the effect may raise it for the next use.
        PlayerUseCardApReduce(card, out var reduction);
        var cost = Math.Max(0, card.ApCost - reduction);

        card.UsualCardEffect(this, isMainHand, () =>
        {
            TryRemoveDefenceBuff(card.IsWillBreakDefence);
            endAction?.Invoke();
        });

        if (isMainHand)
        {
            PlayerBattleInfo.ComsumeMainHandCards(card.CardCode);
        }
        else
        {
            PlayerBattleInfo.ComsumeSupHandCards(card.CardCode);
        }

        EventManager.BroadcastEvent(EventEnum.E_PlayerUseUsualCard, new SimpleEventData { stringValue = card.CardCode });
        PlayerAttr.ComsumeApAmount(cost);
    }

    /// <summary>Casts a skill that has passed its own cast check.</summary>
    public void PlayerUseASkillCard(SkillCard card)
    {
        GameReportUI.Game("玩家使用技能：" + card.CardName);
        card.SkillCardEffect(this, () => TryRemoveDefenceBuff(card.IsWillBreakDefence));

        if (!string.IsNullOrEmpty(card.MainHandCardCode))
        {
            PlayerBattleInfo.ComsumeMainHandCards(card.MainHandCardCode, card.MainHandCardConsumeAmount);
            Screen?.RemoveMainHandCard(card.MainHandCardCode, card.MainHandCardConsumeAmount);
        }

        if (!string.IsNullOrEmpty(card.SupHandCardCode))
        {
            PlayerBattleInfo.ComsumeSupHandCards(card.SupHandCardCode, card.SupHandCardConsumeAmount);
            Screen?.RemoveSupHandCard(card.SupHandCardCode, card.SupHandCardConsumeAmount);
        }

        EventManager.BroadcastEvent(EventEnum.E_PlayerUseSkillCard, new SimpleEventData { stringValue = card.CardCode });
        if (card.ApCost > 0)
        {
            var cost = SkillApCost(card);
            PlayerAttr.ComsumeApAmount(TriggerBuff(BuffType.Buff_Agile) ? 0 : cost);
        }

        if (card.FaithCost > 0)
        {
            PlayerAttr.ComsumeFaith(card.FaithCost);
        }
    }

    /// <summary>A skill's cost in action points after the equipment's reductions.</summary>
    public int SkillApCost(SkillCard card) =>
        Math.Max(0, card.ApCost - Ask(BattleEffectType.UponUsingSkillCardApCostReduce, card));

    /// <summary>Once a round: trades both hands for fresh ones, at the price of the stance and all faith.</summary>
    public void StoringForce()
    {
        if (isPlayerEverStoringForce)
        {
            return;
        }

        EventManager.BroadcastEvent(EventEnum.E_PlayerStoringForce);
        if (Current.Battle.IsInBattle && PlayerAttr.StoringForceMainCardKeep > 0 && PlayerBattleInfo.MainHandCards.Count > 0)
        {
            OfferToKeepMainCards();
        }
        else
        {
            PlayerBattleInfo.StoringForce();
        }

        LoseBuff(BuffType.Buff_Defence);
        if (!HasBuff(BuffType.Buff_FaithProtect))
        {
            PlayerAttr.ComsumeFaith(PlayerAttr.Faith);
        }

        SetPlayerIsEverStoringForce(true);
        Screen?.SetStoringForceBtnHighlight(false);
    }

    public void OnComfirmKeepMainCard(List<string> allCards)
    {
        Screen?.KeepMainHandCards_KeptByCardList(allCards, PlayerAttr.StoringForceSpecificCardKeep);
        PlayerBattleInfo.DrawBothHands();
    }

    public void SetPlayerIsEverStoringForce(bool value)
    {
        isPlayerEverStoringForce = value;
        Screen?.SetStoringForceBtnInteractive(!value);
    }

    public void TryRemoveDefenceBuff(bool isWillBreadkDefence)
    {
        if (isWillBreadkDefence)
        {
            LoseBuff(BuffType.Buff_Defence);
        }
    }

    /// <summary>Lands a hit that was not dodged, and returns the health the target lost.</summary>
    public int PlayerAtkEnemy(EntityBase target, int dmg, bool isTrueDmg)
    {
        var healthDmg = target.TakeDamage(dmg, this, isTrueDmg);
        var hit = new SimpleEffectData { intData = dmg, objData = target, boolData = isTrueDmg };
        PlayerEffectContainer.TakeEffect(BattleEffectType.UponPlayerAtkEnemy, hit);
        return healthDmg;
    }

    public void PlayerUseAUsualCardPowUp(BaseCard card, EntityBase? target, out int extra) =>
        extra = Ask(BattleEffectType.UponUsingUsualCardPowUp, card, target);

    public void PlayerUseASkillCardPowUp(BaseCard card, EntityBase? target, out int extra) =>
        extra = Ask(BattleEffectType.UponUsingSkillCardPowUp, card, target);

    public void PlayerUseCardApReduce(BaseCard card, out int reduction) =>
        reduction = Ask(BattleEffectType.UponUsingUsualCardApCostReduce, card);

    /// <summary>The sum of what the passive effects of one hook point say about a card.</summary>
    public int Ask(BattleEffectType hook, BaseCard card, EntityBase? target = null)
    {
        PlayerEffectContainer.TakeEffect(hook, new SimpleEffectData { strData = card.CardCode, objData = target }, out var sum);
        return sum;
    }

    private IEnumerable<Wait> DealNextFrame()
    {
        yield return Wait.Frame;
        PlayerBattleInfo.StartBattle();
    }

    private void OfferToKeepMainCards()
    {
        PlayerBattleInfo.DiscardSupHand(PlayerAttr.StoringForceSpecificCardKeep);
        UIManager.Show<ChooseCardUI>().ShowChooseCard(
            "chooseCardToKeep".LocalizeText(),
            [.. PlayerBattleInfo.MainHandCards],
            PlayerAttr.StoringForceMainCardKeep,
            isMustEqualLimit: false,
            OnComfirmKeepMainCard);
    }
}
