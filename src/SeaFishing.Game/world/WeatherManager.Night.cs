/*
 * Sets the glow of each map's materials and lamps for night or day and runs the two timed effects
 * of the night hours. The hour change calls SetNightLights or SetDayLights again for every hour,
 * so each sets its state outright and may safely repeat. The meteor routine is started with the
 * night itself on every map, while the bridge's colour routine is started here and only on the
 * skyway map. Both are held in fields so that an hour skipped early can stop them, and each clears
 * its own field when it runs to its end.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Physics;

namespace SeaFishing.Game.Worlds;

// The lights of each map by night and by day, the meteor shower of the night hours and the Skyway bridge's colours.
public sealed partial class WeatherManager
{
    /// <summary>
    /// An hour of 599 s has room for 12 passes (0, 50, ... 550 s) and the next night hour starts a
    /// new count, so this cap is reached only when a fish holds the hour open.
    /// </summary>
    private const int MeteorsPerShower = 16;
    private const float MeteorInterval = 50f;
    /// <summary>
    /// With 4 s a colour this makes 596 s, just under the hour's 599 ticks. The ordinary change of
    /// hour does not stop the routine, so a higher count would let it run on into the next hour's
    /// lights.
    /// </summary>
    private const int BridgeSteps = 149;
    private const float BridgeColourStep = 0.04f;
    private const float BridgeBrightness = 1.5f;

    private static readonly Vector3 MeteorSpin = new(0f, 0f, 200f);

    public MaterialProperties sunCruise { get; init; } = new();
    public MaterialProperties skywayBridge { get; init; } = new();
    public MaterialProperties skywayLight { get; init; } = new();
    /// <summary>
    /// The night lights index entries 0 to 2, so an array supplied by the scene needs at least
    /// three.
    /// </summary>
    public MaterialProperties[] homerspitMat { get; init; } = [new(), new(), new()];
    public GameObject[] homerspitStreetLamp { get; init; } = [];

    /// <summary>The shooting stars, each with a body under gravity that the shower throws.</summary>
    public required GameObject yellowStar { get; init; }
    public required GameObject blueStar { get; init; }
    public required GameObject pinkStar { get; init; }

    private void SetNightLights()
    {
        switch (DataManager.INSTANCE._mapType)
        {
            case eMapType.jeongdongjin or eMapType.tutorial:
                Glow(sunCruise, new Rgba(1f, 0.7f, 0f));
                break;
            case eMapType.skyway:
                // Emission on the 0..255 scale, as the lamps were lit: far brighter than white.
                Glow(skywayLight, new Rgba(191f, 134f, 0f));
                // Each night hour starts the cycle again from cyan.
                bridgeLightCor = StartRoutine(BridgeLight());
                break;
            case eMapType.homerspit:
                Glow(homerspitMat[0], new Rgba(255f, 254f, 90f));
                Glow(homerspitMat[1], new Rgba(255f, 234f, 8f));
                Glow(homerspitMat[2], new Rgba(255f, 134f, 32f));
                ShowStreetLamps(true);
                break;
        }
    }

    private void SetDayLights()
    {
        switch (DataManager.INSTANCE._mapType)
        {
            case eMapType.jeongdongjin or eMapType.tutorial:
                Glow(sunCruise, Rgba.Black);
                break;
            case eMapType.skyway:
                Glow(skywayBridge, Rgba.Black);
                Glow(skywayLight, Rgba.Black);
                break;
            case eMapType.homerspit:
                foreach (MaterialProperties material in homerspitMat)
                    Glow(material, Rgba.Black);
                ShowStreetLamps(false);
                break;
        }
    }

    private static void Glow(MaterialProperties material, Rgba color) => material.SetColor(MaterialProperties.EmissionColor, color);

    private void ShowStreetLamps(bool shown)
    {
        foreach (GameObject lamp in homerspitStreetLamp)
            lamp.SetActive(shown);
    }

    /// <summary>Up to 16 shooting stars, one every 50 s of game time; a draw of 3 throws none and does not count.</summary>
    private IEnumerator<Wait> Meteor()
    {
        Wait delay = Wait.Seconds(MeteorInterval);
        int meteorY = 150;
        // Counts stars thrown, not passes.
        int total = 0;
        while (true)
        {
            // Hiding all three ends the last flight whichever star it was, so a draw of 3 leaves
            // the sky empty for the whole interval.
            yellowStar.SetActive(false);
            blueStar.SetActive(false);
            pinkStar.SetActive(false);
            int star = Random.Range(0, 4);
            int x = Random.Range(-100, 300);
            // A map not listed, such as the tutorial's, keeps the starting height of 150.
            meteorY = DataManager.INSTANCE._mapType switch
            {
                eMapType.jeongdongjin => 120,
                eMapType.skyway => 150,
                eMapType.homerspit => 160,
                _ => meteorY,
            };
            int forceX = Random.Range(-2200, -3000);
            int forceY = Random.Range(-750, -850);
            GameObject? thrown = star switch
            {
                0 => yellowStar,
                1 => blueStar,
                2 => pinkStar,
                _ => null,
            };
            if (thrown is not null)
            {
                thrown.SetActive(true);
                thrown.Transform.Position = new Vector3(x, meteorY, 300f);
                Throw(thrown, new Vector3(forceX, forceY, 0f), MeteorSpin);
                total++;
                AudioManager.PlayOneShot(eEffectSoundType.meteor);
            }

            yield return delay;
            // Tested after the wait, so the last star also gets its full interval.
            if (total >= MeteorsPerShower)
            {
                meteorCor = null;
                yield break;
            }
        }
    }

    /// <summary>Cyan through blue, magenta, red and yellow to green and back, 4 s a colour, ending before the hour does.</summary>
    private IEnumerator<Wait> BridgeLight()
    {
        float colorR = 0f;
        float colorG = 1f;
        float colorB = 1f;
        int i = 1;
        // The first step is taken before the loop, so colour 1 already shows green at 0.96 and i
        // counts the colours shown.
        colorG -= BridgeColourStep;
        while (true)
        {
            Glow(skywayBridge, new Rgba(colorR * BridgeBrightness, colorG * BridgeBrightness, colorB * BridgeBrightness, BridgeBrightness));
            yield return Wait.Seconds(4f);
            if (i >= BridgeSteps)
            {
                bridgeLightCor?.Stop();
                bridgeLightCor = null;
                yield break;
            }

            i++;
            // Each later leg has 25 steps of 0.04, a full channel, but the first has only 23 left
            // (i = 2 to 24). Green therefore rests near 0.04, climbs to about 1.04 by i = 99, and
            // the cycle closes close to its opening cyan.
            switch (i)
            {
                case <= 24:
                    colorG -= BridgeColourStep;
                    break;
                case <= 49:
                    colorR += BridgeColourStep;
                    break;
                case <= 74:
                    colorB -= BridgeColourStep;
                    break;
                case <= 99:
                    colorG += BridgeColourStep;
                    break;
                case <= 124:
                    colorR -= BridgeColourStep;
                    break;
                default:
                    colorB += BridgeColourStep;
                    break;
            }
        }
    }

    // The star was hidden a moment ago, which stopped it, so every throw starts from rest.
    private static void Throw(GameObject star, Vector3 force, Vector3 torque)
    {
        RigidBody body = star.Get<RigidBody>();
        body.AddForce(force);
        body.AddTorque(torque);
    }
}
