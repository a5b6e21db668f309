using MotoDrag.Game.shared;
using MotoDrag.Game.state;
using MotoDrag.Game.store;
using MotoDrag.Platform.Audio;
using MotoDrag.Platform.Core;
using MotoDrag.Platform.UI;

namespace MotoDrag.Game.reel;

/// <summary>
/// The reel machine. A pull is decided before the reels move: with <see cref="chanceRatio"/> percent it is a win,
/// a reward slot is drawn by its chance and every reel is steered onto that slot's symbol; otherwise the reels stop
/// where chance puts them. Three equal symbols show the reward popup after half a second.
/// </summary>
public sealed partial class GameController : Component
{
    /// <summary>One reward slot per symbol, in symbol order.</summary>
    public sealed class MultiDimensionalArray
    {
        public RewardEnum rewardCategory;
        public int rewardValue;
        /// <summary>Cumulative chance threshold, 0 to 100, of the reward draw.</summary>
        public int rewardChance;
        public Sprite? slotIcon;
    }

    /// <summary>A row of the reward table: the symbol three times, the value, the currency.</summary>
    public sealed class RewarTable
    {
        public UIImage?[] rewardImages = new UIImage?[3];
        public UIText? rewardText;
        public UIImage? rewardCurrencyIcon;
    }

    public static GameController? ins;

    // Set by the scene.
    public AudioSource? pull_lever_machine, start_spining_sound, single_row_stop_sound, lose_sound, money_win_sound, money_maximun_win_sound;
    public UIParticleBurst? Particle_Effect_GUI, Particle_remain_spin, confetiEffect;
    public UIText? Text_Remain_spin, priceText, currentCoinsText, currentDiamondsText, rewardTextPopup;
    public UIImage? rewardImagePopup;
    public Sprite? rewardIconGold, rewardIconDiamond;
    public ConfettiTexture? rewardTextureGold, rewardTextureDiamond;
    public GameObject? Ad_manager_clone, Ad_Error_panel, Ad_free_Spin, LoadingScreen, rewardTablePanel, popupPanel;
    /// <summary>Shown for a moment when a pull is refused for want of cash.</summary>
    public GameObject? noCashMessage;
    public UIButton? pullButton, pullHandle;
    public MultiDimensionalArray[] SlotTypes = Array.Empty<MultiDimensionalArray>();
    public bool showRewardListTable;
    public RewarTable[] RewardListTable = Array.Empty<RewarTable>();
    public int pullCost;
    public int chanceRatio;
    public Column[] rows = Array.Empty<Column>();

    // Set by the code.
    public AdMobScript? AdMobScript_clone;
    public bool Free_spin_Ad;
    public int row_sound_cont;
    public string coinString = "totalCoin";
    public string diamondString = "totalDiamond";
    public int currentCoin, previousCoin, currentDiamond, previousDiamond;
    public int nextSlotIndex;
    public int rewardMultiplier = 1;
    public bool rewardSelected;
    public bool nextSlotSelected;
    public bool gameStarted;

    /// <summary>Seconds the refused-pull message stays up.</summary>
    public const float NoCashSeconds = 2f;

    /// <summary>Pulls taken, for the lever's swing.</summary>
    public int Pulls { get; private set; }
    /// <summary>Pulls that set the reels turning.</summary>
    public int PullsStarted { get; private set; }

    public static void ResetStatics() => ins = null;

    public override void Awake()
    {
        if (ins == null || ins.GameObject.IsDestroyed) ins = this;
        previousCoin = currentCoin;
        SetNumber(currentCoinsText, currentCoin);
        SetNumber(priceText, pullCost);
        LoadProgress();
        row_sound_cont = 0;
    }

    private void LoadProgress()
    {
        currentCoin = GlobalKeys.Dinero_fake_total.Get(Engine.Store, 0);
        storedCoin = currentCoin;
        GlobalKeys.totalDiamond.Set(Engine.Store, 0);
        // Only the counter rolls to the balance; nothing changed, so nothing is stored.
        StartCoroutine(UpdatePlayerProgress());
    }

    public override void Start()
    {
        AdMobScript_clone = Ad_manager_clone?.GetComponent<AdMobScript>();
        AdMobScript_clone?.RequestRewardBasedVideo();
        var map = GlobalKeys.actual_mapa.Get(Engine.Store, 1);
        for (var i = 0; i < SlotTypes.Length; i++) SlotTypes[i].rewardValue = ReelValues.Value(i, map, SlotTypes[i].rewardValue);
        SetNumber(Text_Remain_spin, GlobalKeys.Remain_Spins.Get(Engine.Store, 10));
        Free_spin_Ad = false;
        // Filled after the values are recomputed, so the table shows what a win pays.
        if (showRewardListTable) RewardTableSettings();
    }

    public override void Update()
    {
        if (gameStarted) CheckReels();
        Video_Reward_Control();
        if (Engine.Input.GetButtonUp(StoreObjects.PullButton) || Engine.Input.GetButtonUp(StoreObjects.PullHandle)) CheckResults();
        if (Engine.Input.GetButtonUp(StoreObjects.ClaimButton)) ClaimReward();
    }

    /// <summary>A pull of the lever or the button.</summary>
    public void CheckResults()
    {
        // A pull while a reel still turns would spend a spin that never turns: it is refused outright.
        if (AnyReelTurning()) return;
        Pulls++;
        pull_lever_machine?.Play();
        SetPullInteractable(false);
        rewardSelected = false;
        if (Engine.Random.Range(0, 100) < chanceRatio)
        {
            nextSlotSelected = true;
            SelectReward();
        }
        else
        {
            nextSlotSelected = false;
            SpinSlots();
        }
    }

    /// <summary>The first slot whose threshold reaches the draw wins; none reaching it keeps the last slot drawn.</summary>
    public void SelectReward()
    {
        var slot = FirstSlotReaching(SlotTypes, Engine.Random.Range(0, 100));
        if (slot >= 0)
        {
            nextSlotIndex = slot;
            rewardSelected = true;
        }
        SpinSlots();
    }

    /// <summary>The first slot whose cumulative threshold is at least <paramref name="draw"/>, or −1.</summary>
    public static int FirstSlotReaching(MultiDimensionalArray[] slots, int draw)
    {
        for (var i = 0; i < slots.Length; i++)
            if (slots[i].rewardChance >= draw) return i;
        return -1;
    }

    public void SpinSlots()
    {
        var spins = GlobalKeys.Remain_Spins.Get(Engine.Store, 10);
        if (spins <= 0)
        {
            Ad_free_Spin?.SetActive(true);
            SetPullInteractable(true);
            return;
        }
        if (AnyReelTurning())
        {
            SetPullInteractable(true);
            return;
        }
        // A spin that cash cannot pay for is refused before it is spent, so cash never goes below 0.
        if (currentCoin < pullCost)
        {
            ShowNoCash();
            SetPullInteractable(true);
            return;
        }
        // The spin and its cost are stored in this frame, so they reach the profile in one commit.
        GlobalKeys.Remain_Spins.Set(Engine.Store, spins - 1);
        SetNumber(Text_Remain_spin, spins - 1);
        currentCoin -= pullCost;
        StoreCash();
        StartCoroutine(UpdatePlayerProgress());
        gameStarted = true;
        PullsStarted++;
        start_spining_sound?.Play();
        for (var i = 0; i < rows.Length; i++) rows[i].StartRotating();
    }

    private bool AnyReelTurning()
    {
        if (gameStarted) return true;
        for (var i = 0; i < rows.Length; i++)
            if (!rows[i].columnStopped) return true;
        return false;
    }

    private void ShowNoCash()
    {
        if (noCashMessage == null) return;
        noCashMessage.SetActive(true);
        StartCoroutine(HideLater(noCashMessage, NoCashSeconds));
    }

    private static System.Collections.IEnumerator HideLater(GameObject o, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        o.SetActive(false);
    }

    private void SetPullInteractable(bool on)
    {
        if (pullButton != null) pullButton.Interactable = on;
        if (pullHandle != null) pullHandle.Interactable = on;
    }

    private static readonly Func<int, string> Whole = RaceText.Whole;

    private static void SetNumber(UIText? text, int value) => DigitCounter.Set(text, value, Whole);
}
