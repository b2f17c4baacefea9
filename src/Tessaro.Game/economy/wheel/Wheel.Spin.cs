/*
 * Takes a wheel spin from payment to a granted prize. SetSpinState pays, picks the prize at the
 * head of the queue and computes the target angle; Update turns the disc there frame by frame,
 * then SetPrizeState shows the prize and opens the claim. ClaimPrize grants it and only then drops
 * it from the queue, and AfterClaim returns the wheel to idle. The paid flag is stored from
 * payment to claim, so an interrupted spin is neither paid again nor loses its prize.
 */
using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The spin: its payment, the disc's turn to the prize's sector, the prize shown and its claim.</summary>
public partial class Wheel
{
    public static void RaiseWheelRoll() => WheelRollEventMethod?.Invoke();

    public static void RaiseWheelClaim() => WheelClaimEventMethod?.Invoke();

    /// <summary>Pays (a spin already paid, else a free spin, else coins) and starts the disc turning to the next prize.</summary>
    public void SetSpinState()
    {
        if (pressButton != null) pressButton.BlockControl(true);
        if (!paidSpinPending)
        {
            // The flag was set when the wheel last went idle; the free-spin balance is not read
            // again here.
            if (free)
            {
                Storage.TakeFreeWheel();
                WheelFreeRollEventMethod?.Invoke();
            }
            else if (Storage.GetMoneyBalance() < GlobalVariable.Wheel.WheelSpinPrice) return;
            else Storage.TakeMoney(GlobalVariable.Wheel.WheelSpinPrice);
            SavePaidSpin(true);
        }
        RaiseWheelRoll();
        wheelState = WheelState.Spin;
        spinInProgress = true;
        SetState(1);

        // Must be read before currentPrize is replaced, as it is the sector the turn starts from.
        int a = FindItemSectorInList(currentPrize.element.id);
        currentPrize = prizeArray.Count > 0 ? prizeArray[FindItemPositionInList(GetRandomPrize())] : currentPrize;
        int b = FindItemSectorInList(currentPrize.element.id);
        int rolls = useRundomRollCount ? GameRandom.Range(minRollCount, maxRollCount) : minRollCount;
        // Sectors to turn, 1 to 8, as the angle only decreases. From sector 2 to 5 that is 8 + 2 -
        // 5 = 5; with one roll the disc goes from 90 to 90 - 360 - 225 = -495, the same rest as
        // 225, which is 45 * 5. The same sector again gives 8, a full extra turn.
        int d = a > b ? a - b : maxPrizeCount + a - b;
        lerpTime = sectorLerpTime * (d + maxPrizeCount * rolls);
        endPos = startPos - 360f * rolls - 45f * d;
        currentLerpTime = 0f;
        learping = true;
    }

    protected override void Update()
    {
        if (!learping) return;
        currentLerpTime += Time.deltaTime;
        if (currentLerpTime > lerpTime)
        {
            learping = false;
            SetDiscAngle(endPos);
            spinInProgress = false;
            // Same rest as endPos but back within one turn, so angles don't grow from spin to
            // spin.
            startPos = currentPrize.degres;
            SetPrizeState();
            return;
        }
        // A quarter sine wave: the disc starts fast and slows to a stop, with about 71% of the
        // turn done at half time.
        SetDiscAngle(startPos + (endPos - startPos) * MathF.Sin(currentLerpTime / lerpTime * MathF.PI / 2f));
    }

    private void SetDiscAngle(float angle)
    {
        if (diceObject != null) diceObject.localRotation = Quaternion.Euler(0f, 0f, angle);
    }

    public void SetPrizeState()
    {
        SetState(2);
        var record = Storage.current != null ? Storage.current.GetInventoryItem(currentPrize.element.item) : null;
        if (record != null && record.item != null && prizeTarget != null)
        {
            prizeObj = Instantiate(record.item, prizeTarget, false);
            var shown = prizeObj.GetComponent<InventoryItem>() ?? prizeObj.GetComponentInChildren<InventoryItem>(true);
            if (shown != null) shown.SetCount(currentPrize.element.count.ToString(CultureInfo.InvariantCulture));
        }
        WheelPrizeStateEventMethod?.Invoke();
        SetClaimState();
    }

    /// <summary>The second press: the prize flies off and is granted, the queue moves on, and after a second the wheel is idle.</summary>
    public void ClaimPrize()
    {
        // One claim per prize: the press button is blocked until idle, and a call from elsewhere finds this.
        if (claimInProgress) return;
        // Held until SetIdleState; wheelState stays Claim meanwhile, so another press lands here
        // again and returns.
        claimInProgress = true;
        if (pressButton != null) pressButton.BlockControl(true);
        SetState(0);
        FlyPrize(currentPrize.element.item);
        if (prizeObj != null) Destroy(prizeObj);
        prizeObj = null;
        if (Storage.current != null) Storage.current.AddToInventory(currentPrize.element);
        PopPrize();
        SavePaidSpin(false);
        StartCoroutine(AfterClaim(1f));
    }

    /// <summary>
    /// Removes the head that GetRandomPrize only read, so both must check the fixed list first. A
    /// shuffled cycle that runs out is refilled at once, and SetShuffleArray stores the new one
    /// itself.
    /// </summary>
    private void PopPrize()
    {
        if (staticPrizeCount.Count > 0)
        {
            staticPrizeCount.RemoveAt(0);
            Helper.SetIntArray(staticPrizeCount, StaticPrizeKey);
            return;
        }
        if (shufflePrizeCount.Count > 0) shufflePrizeCount.RemoveAt(0);
        if (shufflePrizeCount.Count == 0) SetShuffleArray();
        else Helper.SetIntArray(shufflePrizeCount, ShufflePrizeKey);
    }

    /// <summary>
    /// Only the show: an early return here leaves the grant in ClaimPrize untouched.
    /// </summary>
    private void FlyPrize(InventoryItems kind)
    {
        var splines = SplineManager.current;
        if (splines == null || prizeTarget == null) return;
        var from = prizeTarget.position;
        if (kind == InventoryItems.Coins)
        {
            if (GUICoins.current != null)
                splines.CreateSplineAndFlyObject(from, GUICoins.current.GetCoinImagePosition(), CommonPoolIndex.Coin, SplinePrefab.Baloon, true);
            return;
        }
        if (InventoryTop.current == null) return;
        int pool = kind switch
        {
            InventoryItems.ExtraMovies => CommonPoolIndex.ExtraMovesPrize,
            InventoryItems.SuperWand => CommonPoolIndex.SuperwandPrize,
            InventoryItems.Life => CommonPoolIndex.LifePrize,
            _ => CommonPoolIndex.WandPrize,
        };
        InventoryTop.current.MoveInventoryToTopLayer();
        splines.CreateSplineAndFlyObject(from, InventoryTop.current.GetIconPosition(), pool, SplinePrefab.WheelInventory, true);
    }

    private IEnumerator AfterClaim(float wait)
    {
        while (spinInProgress) yield return null;
        yield return new WaitForSeconds(wait);
        // Raised before the idle state, so listeners still find the claim in progress.
        RaiseWheelClaim();
        SetIdleState();
    }

    private void SavePaidSpin(bool on)
    {
        paidSpinPending = on;
        Prefs.SetInt(PaidSpinKey, on ? 1 : 0);
        Prefs.Save();
    }
}
