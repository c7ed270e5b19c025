using System.Globalization;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Worlds;

/// <summary>
/// The game clock of a fishing scene. An in-game hour is 599 ticks of one second of game time; at the scene's start and
/// at every hour it sets the sky and lights for the hour and has the map's population manager fill the water again,
/// which is the only way fish ever come into it. The hour waits while a fish has found the bait or is on the line.
/// </summary>
public sealed partial class WeatherManager : Behaviour
{
    private const int TicksPerHour = 599;

    // Ticks are once a second, but the texts are never formatted anew: "00" to "99" are made once.
    private static readonly string[] TwoDigits = [.. Enumerable.Range(0, 100).Select(number => number.ToString("00", CultureInfo.InvariantCulture))];

    public required FishControl fishControl { get; init; }
    public FishObjectManager? fishobjMgrJeong { get; init; }
    public FishObjectManagerSkyway? fishobjMgrSkyway { get; init; }
    public FishObjectManagerHomerspit? fishobjMgrHomerspit { get; init; }

    public Routine? meteorCor;
    public Routine? bridgeLightCor;
    public Routine? backgroundCor;

    /// <summary>The current hour, 0 to 23. It starts from the hour chosen before the scene and is never written back.</summary>
    public int worldTime;

    public required UiText _hourText { get; init; }
    public required UiText _minuteText { get; init; }

    /// <summary>The tick of the current hour, 1 to 599 once it has begun.</summary>
    public int Tick { get; private set; }

    /// <summary>Skips to the next hour at once; refused while a fish has found the bait.</summary>
    public void TimeUp()
    {
        if (fishControl.isFind)
            return;

        StopMeteor();
        bridgeLightCor?.Stop();
        bridgeLightCor = null;
        backgroundCor?.Stop();
        worldTime = NextHour(worldTime);
        BackGroundSetting();
    }

    protected override void OnFirstFrame()
    {
        worldTime = DataManager.INSTANCE._worldTime;
        BackGroundSetting();
    }

    protected override void OnFrame()
    {
        // A development key: the editor's way to see every hour without waiting ten minutes for each.
        if (App.IsEditor && Input.WentDown(Key.T))
            TimeUp();
    }

    private static int NextHour(int hour) => hour >= 23 ? 0 : hour + 1;

    private static bool IsNightHour(int hour) => hour is <= 4 or >= 19;

    private void BackGroundSetting()
    {
        fishControl.rareFishData.Clear();
        if (IsNightHour(worldTime))
        {
            NightOn();
            if (worldTime is >= 19 and <= 22)
                SetMoon(worldTime);
        }
        else
        {
            NightOff();
        }

        SetHourSky(worldTime);
        backgroundCor = StartRoutine(BackGround());
    }

    private void NightOn()
    {
        meteorCor = StartRoutine(Meteor());
        starBackground?.SetActive(true);
        SetNightLights();
        ReActiveFish();
    }

    private void NightOff()
    {
        HideChosenMoon();
        starBackground?.SetActive(false);
        SetDayLights();
        ReActiveFish();
    }

    private void ReActiveFish()
    {
        switch (DataManager.INSTANCE._mapType)
        {
            case eMapType.jeongdongjin or eMapType.tutorial:
                fishobjMgrJeong?.ReActiveFish(worldTime);
                break;
            case eMapType.skyway:
                fishobjMgrSkyway?.ReActiveFish(worldTime);
                break;
            case eMapType.homerspit:
                fishobjMgrHomerspit?.ReActiveFish(worldTime);
                break;
        }
    }

    private IEnumerator<Wait> BackGround()
    {
        int hour = worldTime;
        Tick = 0;
        _hourText.Text = TwoDigits[hour];
        SkyBlend blend = SkyBlend.StartOf(hour);
        while (Tick < TicksPerHour)
        {
            Tick++;
            _minuteText.Text = TwoDigits[Tick / 10];
            SkyStep(hour, ref blend);
            yield return _1secDelay;
        }

        while (worldTime == hour)
        {
            if (fishControl.isFind)
            {
                yield return Wait.NextFrame;
                continue;
            }

            if (hour is <= 5 or >= 19)
                StopMeteor();
            backgroundCor?.Stop();
            worldTime = NextHour(hour);
            BackGroundSetting();
            yield break;
        }
    }

    private void StopMeteor() => meteorCor?.Stop();
}
