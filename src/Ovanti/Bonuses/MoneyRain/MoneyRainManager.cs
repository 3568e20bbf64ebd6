using System.Collections;
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Bonuses.MoneyRain;

/// <summary>
/// The money rain of the radio room, while the multiplier is on and the radio menu is open: waves of
/// four to six bills, one every 0.16 to 0.24 seconds, each bill at its own x of the wave and pushed to
/// alternate sides. The bills come from a pool and return to it once they have fallen out of the
/// room. The rain pays nothing.
/// <para>
/// The wait before the next wave is counted in <see cref="Update"/> rather than in a new sequence per
/// wave, so a steady rain allocates nothing. The chain of waves stops whenever this object stops
/// being live (the radio menu closes, or the rain is switched off) and is started again by
/// <see cref="SpawnWaveOfMoneyRainz"/> or <see cref="CountDownTillAutoSpawnCo"/>.
/// </para>
/// </summary>
public sealed class MoneyRainManager : Behaviour
{
    public const int FewestBillsPerWave = 4;
    public const int MostBillsPerWave = 6;
    public const float ShortestWaveGap = 0.16f;
    public const float LongestWaveGap = 0.24f;
    public const float MaximumSpin = 9f;
    public const float MaximumTilt = 180f;
    public const float WeakestPush = 8f;
    public const float StrongestPush = 32f;
    public const string FlutterState = "RadioRoom Dollar Animation";

    /// <summary>How far a bill's push (of 8 to 32) sends it sideways, in canvas units per second.</summary>
    public const float PushToSpeed = 6f;

    public ObjectPooler? moneyPool;

    /// <summary>The rain area the bills fall in while they are out of the pool.</summary>
    public RectTransform? moneyPoolRt;

    /// <summary>The x positions in the rain area at which bills may appear; at least six of them.</summary>
    public int[] xCoordinatesForMoneyRainSpawn = [];

    public List<int> xCoordinatesShuffledList = [];

    /// <summary>Seconds until the next wave, while a chain of waves runs.</summary>
    private float nextWaveIn;

    private bool chainRunning;

    protected override void Awake()
    {
        xCoordinatesShuffledList.Clear();
        xCoordinatesShuffledList.AddRange(xCoordinatesForMoneyRainSpawn);
    }

    protected override void OnDisable() => chainRunning = false;

    protected override void Update()
    {
        if (chainRunning && (nextWaveIn -= Time.DeltaTime) <= 0)
            SpawnWaveOfMoneyRainz();
    }

    /// <summary>Spawns one wave of bills and schedules the next.</summary>
    public void SpawnWaveOfMoneyRainz()
    {
        var random = Engine.Random;
        var xs = xCoordinatesShuffledList;
        for (int i = 0; i < xs.Count; i++)
        {
            int j = random.Range(i, xs.Count);
            (xs[i], xs[j]) = (xs[j], xs[i]);
        }
        int side = random.Range(0, 2);
        int bills = Math.Min(random.Range(FewestBillsPerWave, MostBillsPerWave + 1), xs.Count);
        if (moneyPool is not null && moneyPoolRt is not null)
        {
            for (int k = 0; k < bills; k++)
            {
                float spin = random.Range(-MaximumSpin, MaximumSpin);
                float tilt = random.Range(0f, MaximumTilt);
                float phase = random.Range(0f, 1f);
                float push = random.Range(WeakestPush, StrongestPush);
                if (side == 1)
                    spin = -spin;
                SpawnBill(xs[k], tilt, side == 1 ? push : -push, spin, phase);
                side = 1 - side;
            }
        }
        nextWaveIn = NextWaveGap();
        chainRunning = true;
    }

    private void SpawnBill(float x, float tilt, float push, float spin, float phase)
    {
        var bill = moneyPool!.GetPooledObject();
        bill.SetParent(moneyPoolRt!.SceneObject, keepWorldPosition: true);
        var piece = bill.GetComponent<MoneyRainRadioRoomPiece>()!;
        piece.moneyRainManager = this;
        piece.myRt!.anchoredPosition = new Vector2(x, 0);
        bill.localRotation = tilt;
        var body = bill.GetComponent<Rigidbody2D>()!;
        body.velocity = Vector2.Zero;
        body.angularVelocity = 0;
        bill.SetActive(true);
        body.AddForce(new Vector2(push * PushToSpeed, 0), ForceMode2D.Impulse);
        body.AddTorque(spin, ForceMode2D.Impulse);
        bill.GetComponent<Animator>()?.Play(FlutterState, 0, phase);
    }

    /// <summary>Waits 0.16 to 0.24 seconds, then spawns a wave, which starts the chain of waves after it.</summary>
    public IEnumerator CountDownTillAutoSpawnCo()
    {
        chainRunning = false;
        yield return Wait.Seconds(NextWaveGap());
        SpawnWaveOfMoneyRainz();
    }

    private float NextWaveGap() => Engine.Random.Range(ShortestWaveGap, LongestWaveGap);
}
