/*
 * Plays the interface effects on a small banner in a bare EngineLoop, without the game around
 * them. The constructor builds the banner with four stages, of which only the first is active;
 * each test adds the behaviour it needs and advances the loop's clock. Most checks concern timing:
 * when stages change, when an effect hides its object, and whether it starts afresh when shown
 * again.
 */
namespace SeaFishing.Game.Tests.Core;

public sealed class UiEffectTests : IDisposable
{
    private readonly EngineLoop _loop = new();
    private readonly GameObject _banner;
    private readonly GameObject _particle;

    public UiEffectTests()
    {
        _banner = GameObject.Create("Banner");
        _banner.Image(Rgba.White);
        _banner.Label("7", 10f, Rgba.White);
        for (int i = 0; i < 4; i++)
            _banner.AddChild("Stage").Image(Rgba.White).GameObject.SetActive(i == 0);
        _particle = GameObject.Create("Particle").Add<ParticleControl>().GameObject;
        _particle.SetActive(false);
    }

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(typeof(BounceAnim), 6.1, 1f)]
    [InlineData(typeof(DamageAnim), 0.5, 1f)]
    [InlineData(typeof(BlinkAnim), 1.0, 1f)]
    [InlineData(typeof(AttackAnim), 0.6, 1f)]
    [InlineData(typeof(AlphaAnim), 4.0, 1f)]
    [InlineData(typeof(BiggerAnim), 2.0, 1.25f)]
    [InlineData(typeof(SmallerAnim), 2.0, 1f)]
    [InlineData(typeof(BiteFailAnim), 2.0, 1f)]
    [InlineData(typeof(ParticleControl), 2.0, 1f)]
    public void An_effect_hides_itself_after_its_time_and_starts_over_when_shown_again(Type effect, double seconds, float finalScale)
    {
        // A type without a public parameterless constructor is taken to need the particle, which
        // is then its one argument; otherwise null arguments pick the parameterless constructor.
        bool hasParticle = effect.GetConstructor([]) is null;
        _banner.Add((Behaviour)Activator.CreateInstance(effect, hasParticle ? [_particle] : null)!);

        // The second showing reveals state left by the first: elapsed time, a changed scale or a
        // stage left hidden would alter the measured values.
        for (int showing = 0; showing < 2; showing++)
        {
            Assert.Equal(seconds, SecondsShown(_banner), 0.11);
            Assert.Equal(finalScale, _banner.Transform.LocalScale.X, 0.09f);
            Assert.True(_banner.Child(0).ActiveSelf);
        }
    }

    [Fact]
    public void A_blink_begins_hidden_and_changes_every_tenth_of_a_second()
    {
        _banner.Add<BlinkAnim>();
        // Puts the samples in the middle of each phase, at 0.05, 0.15 and so on up to 0.85
        // seconds, so that rounding at the tenths can't decide the result.
        _loop.Run(0.05f);

        for (int phase = 0; phase < 9; phase++, _loop.Run(0.1f))
            Assert.Equal(phase % 2 == 1, _banner.Child(0).ActiveSelf);
    }

    [Fact]
    public void The_bite_banner_adds_a_stage_every_two_seconds_until_it_is_reset()
    {
        BiteAnim bite = _banner.Add<BiteAnim>();

        // Samples fall at 1.9, 3.8, 5.7 and 7.6 seconds. Two stages before the 2-second mark mean
        // that the first addition comes at once; after four there is nothing left to add.
        foreach (int shown in new[] { 2, 3, 4, 4 })
        {
            _loop.Run(1.9f);
            Assert.Equal(shown, _banner.Children.Count(stage => stage.ActiveSelf));
        }

        bite.OnReset();
        Assert.Equal((false, 1), (_banner.ActiveSelf, _banner.Children.Count(stage => stage.ActiveSelf)));
    }

    [Fact]
    public void A_gradient_runs_from_edge_to_edge_and_the_moving_one_is_reversed_after_a_second()
    {
        var gradient = new Gradient(Rgba.Black, Rgba.White);
        ITextEffect[] effects = [_banner.Add(new TextGrident1(gradient)), _banner.Add(new TextGrident(gradient))];
        // Four frames of a quarter second add up to exactly 1 in binary floating point, so the
        // reversal is surely due.
        _loop.Run(1f, frameTime: 0.25f);

        Assert.Equal([(Rgba.Black, Rgba.White), (Rgba.White, Rgba.Black)], effects.Select(effect =>
        {
            // The glyph starts at 30 rather than 0, so the black and white ends show that the
            // gradient spans the text's own edges.
            Span<Glyph> text = [new Glyph { TopLeft = new Vector2(30f, 0f), Width = 10f }];
            effect.Apply(text);
            return (text[0].LeftColor, text[0].RightColor);
        }));
    }

    [Fact]
    public void The_tuning_panel_brings_whatever_was_typed_within_its_limits()
    {
        // Each field has its own limits: "-3" is raised to 0 and "0.7" lowered to 0.5, while the
        // empty text and "abc" end as 80 and 20. Values within the limits, 12.5 and 0.1, stay as
        // typed.
        string[] typed = ["", "-3", "0.7", "abc", "12.5", "1e99", "0.1"];
        InputField[] fields = [.. typed.Select(_ => _banner.AddChild("Field").InputField(""))];
        foreach ((InputField field, string text) in fields.Zip(typed))
            field.Value = text;

        _banner.Add(new TestDataSetting(fields, [.. fields.Select(field => field.GameObject)])).ChangeSetting();

        Assert.Equal(["80", "0", "0.5", "20", "12.5", "0.3", "0.1"], fields.Select(field => field.Value));
    }

    private double SecondsShown(GameObject effect)
    {
        // The clock runs on through both showings, so the duration is taken as a difference.
        double start = _loop.Clock.Time;
        effect.SetActive(true);
        Assert.True(_loop.RunUntil(() => !effect.ActiveSelf));
        return _loop.Clock.Time - start;
    }
}
