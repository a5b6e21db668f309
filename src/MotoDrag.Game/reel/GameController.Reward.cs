using System.Collections;
using MotoDrag.Game.state;
using MotoDrag.Platform.Core;

namespace MotoDrag.Game.reel;

/// <summary>The reels' result, the reward popup, taking the reward and the counters.</summary>
public sealed partial class GameController
{
    /// <summary>Seconds of game time between the last reel stopping and the popup.</summary>
    public const float PopupDelay = 0.5f;
    /// <summary>Seconds the counters take to roll to a new value.</summary>
    public const float CounterSeconds = 0.5f;

    /// <summary>The cash the store held when the counter last wrote it; a counter adds what changed since.</summary>
    private int storedCoin;
    /// <summary>A win waits to be taken: only one take, single or doubled, pays it.</summary>
    private bool rewardPending;
    private WaitForSeconds? popupWait;

    public bool RewardPending => rewardPending;

    private void CheckReels()
    {
        if (rows.Length == 0) return;
        if (row_sound_cont < rows.Length && rows[row_sound_cont].columnStopped)
        {
            single_row_stop_sound?.Play();
            row_sound_cont++;
        }
        for (var i = 0; i < rows.Length; i++)
            if (!rows[i].columnStopped) return;

        gameStarted = false;
        start_spining_sound?.Stop();
        row_sound_cont = 0;
        if (AllEqual())
        {
            // Three alike that chance brought pay the symbol they show, not whatever slot an earlier pull drew.
            if (!nextSlotSelected && Slot(rows[0].currentSlot) != null) nextSlotIndex = rows[0].currentSlot;
            rewardPending = true;
            StartCoroutine(RewardPopup(nextSlotIndex));
            if (rows[0].currentSlot == 0)
            {
                money_maximun_win_sound?.Play();
                Particle_Effect_GUI?.Play();
            }
        }
        else
        {
            SetPullInteractable(true);
            lose_sound?.Play();
        }
    }

    private bool AllEqual()
    {
        for (var i = 1; i < rows.Length; i++)
            if (rows[i].currentSlot != rows[0].currentSlot) return false;
        return true;
    }

    private IEnumerator RewardPopup(int slot)
    {
        yield return popupWait ??= new WaitForSeconds(PopupDelay);
        var s = Slot(slot);
        if (s != null)
        {
            (s.rewardCategory == RewardEnum.Diamond ? rewardIconDiamond : rewardIconGold)?.ShowOn(rewardImagePopup);
            SetNumber(rewardTextPopup, s.rewardValue);
        }
        popupPanel?.SetActive(true);
    }

    /// <summary>The popup's take button, and the doubling video's reward.</summary>
    public void ClaimReward()
    {
        if (!rewardPending) return;
        var s = Slot(nextSlotIndex);
        if (confetiEffect != null)
            confetiEffect.texture = s?.rewardCategory == RewardEnum.Diamond ? rewardTextureDiamond : rewardTextureGold;
        confetiEffect?.Play();
        money_win_sound?.Play();
        popupPanel?.SetActive(false);
        GiveReward();
    }

    public void DoubleReward()
    {
        rewardMultiplier = 2;
        ClaimReward();
    }

    private void NoThanks()
    {
        if (!rewardPending) return;
        popupPanel?.SetActive(false);
        GiveReward();
    }

    private void GiveReward()
    {
        rewardPending = false;
        var s = Slot(nextSlotIndex);
        if (s != null)
        {
            var amount = StoreMath.Clamp((long)s.rewardValue * rewardMultiplier);
            if (s.rewardCategory == RewardEnum.Coin) currentCoin = StoreMath.Add(currentCoin, amount);
            else if (s.rewardCategory == RewardEnum.Diamond) currentDiamond = StoreMath.Add(currentDiamond, amount);
        }
        rewardMultiplier = 1;
        // Paid in the frame it is taken; the counter only shows it afterwards.
        StoreCash();
        StartCoroutine(UpdatePlayerProgress());
        SetPullInteractable(true);
    }

    /// <summary>Shows the table of what three of each symbol pay.</summary>
    public void RewardTableSettings()
    {
        rewardTablePanel?.SetActive(true);
        for (var i = 0; i < SlotTypes.Length && i < RewardListTable.Length; i++)
        {
            var s = SlotTypes[i];
            var row = RewardListTable[i];
            foreach (var image in row.rewardImages) s.slotIcon?.ShowOn(image);
            if (row.rewardText != null) row.rewardText.Text = "=" + s.rewardValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (s.rewardCategory == RewardEnum.Coin) rewardIconGold?.ShowOn(row.rewardCurrencyIcon);
            else if (s.rewardCategory == RewardEnum.Diamond) rewardIconDiamond?.ShowOn(row.rewardCurrencyIcon);
        }
    }

    private MultiDimensionalArray? Slot(int i) => i >= 0 && i < SlotTypes.Length ? SlotTypes[i] : null;

    /// <summary>Rolls the counters to the new values over half a second; the cash was stored when it changed.</summary>
    private IEnumerator UpdatePlayerProgress()
    {
        for (var t = 0f; t < CounterSeconds; t += Engine.Time.DeltaTime)
        {
            if (previousCoin != currentCoin) SetNumber(currentCoinsText, Lerp(previousCoin, currentCoin, 2f * t));
            if (previousDiamond != currentDiamond) SetNumber(currentDiamondsText, Lerp(previousDiamond, currentDiamond, 2f * t));
            yield return WaitForEndOfFrame.Instance;
        }
        previousCoin = currentCoin;
        previousDiamond = currentDiamond;
        SetNumber(currentCoinsText, currentCoin);
        SetNumber(currentDiamondsText, currentDiamond);
    }

    /// <summary>
    /// Adds what the machine won or spent since the last write, so cash credited meanwhile by someone else
    /// (a purchase delivered during the visit) is kept rather than overwritten.
    /// </summary>
    private void StoreCash()
    {
        var change = (long)currentCoin - storedCoin;
        if (change == 0) return;
        StoreMath.AddTo(GlobalKeys.Dinero_fake_total, Engine.Store, StoreMath.Clamp(change));
        storedCoin = currentCoin;
    }

    private static int Lerp(int from, int to, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return (int)Math.Floor(from + (to - (double)from) * u);
    }
}
