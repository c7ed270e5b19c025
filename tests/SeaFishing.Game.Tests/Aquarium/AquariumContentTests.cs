/*
 * Holds the aquarium's static content to the rules that the tank scene relies on. The first two
 * tests compare the display entries with the species book and with one another, covering numbers,
 * names, stripes and colours. The third checks relations between the school's distances, speeds
 * and weights as well as single ranges, so changing one tuning value can break a rule that
 * involves another. No game is started here: the tests read the shared content instance and the
 * static fish tables.
 */
using System.Text.RegularExpressions;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Aquarium;

public sealed partial class AquariumContentTests
{
    private static AquariumContent Content => AquariumContent.Instance;

    [Fact]
    public void Every_species_has_one_display_entry_under_a_group_name_of_its_own()
    {
        // Only the book's numbers are sorted here, so the entries must themselves be stored in
        // ascending order, without gaps or duplicates.
        Assert.Equal(SpeciesBook.All.Keys.Order(), Content.species.Select(look => look._dbNumber));
        Assert.Distinct(Content.species.Select(look => look._engName));
        Assert.All(Content.species, look =>
        {
            Assert.Matches(GroupName(), look._engName);
            Assert.StartsWith(SpeciesBook.All[look._dbNumber]._engName, look._engName, StringComparison.Ordinal);
            Assert.InRange(look.stripes, 0, 4);
            Assert.True(look.body != look.belly && look.body != look.fin, $"{look._dbNumber}: its colours run together");
        });

        // The pool names that two maps share, told apart.
        Assert.Equal(("mackerel", "mackerel_skyway"), (AquariumFishDB.All[2]._engName, AquariumFishDB.All[83]._engName));
        Assert.Equal(("blackporgy", "blackporgy_jeongdongjin"), (AquariumFishDB.All[70]._engName, AquariumFishDB.All[99]._engName));
    }

    [Fact]
    public void Species_of_one_body_plan_and_colour_are_rare_so_that_a_tank_of_mixed_fish_tells_them_apart()
    {
        int looks = Content.species.Select(look => (look.shape, look.body)).Distinct().Count();

        // A look is a pair of shape and body colour, so two species of one shape and colour count
        // once, whatever their belly, fins or stripes.
        Assert.True(looks >= 95, $"{looks} looks for {Content.species.Length} species");
        Assert.Equal(Enum.GetValues<FishShape>().Order(), Content.species.Select(look => look.shape).Distinct().Order());
    }

    [Fact]
    public void The_school_is_tuned_to_stay_calm_inside_its_space()
    {
        SchoolTuning school = Content.school;
        UnitTuning unit = Content.unit;

        Assert.True(0f < school._minSpeed && school._minSpeed < school._maxSpeed);
        Assert.True(0f < school._avoidanceDistance && school._avoidanceDistance < school._aligementDistance);
        Assert.True(school._aligementDistance <= school._cohesionDistance && school._cohesionDistance < school._boundsDistance);
        // The largest spawn extent must stay under nine tenths of the bounds distance: with bounds
        // of 10, an extent of 8.9 passes and 9 fails.
        Assert.True(MathF.Max(school.SpawnBounds.X, MathF.Max(school.SpawnBounds.Y, school.SpawnBounds.Z)) < 0.9f * school._boundsDistance);
        Assert.All((float[])[school._cohesionWeight, school._avoidanceWeight, school._aligementWeight, school._boundsWeight, school._obstacleWeight],
            weight => Assert.True(weight > 0f));
        Assert.True(school._obstacleWeight > school._boundsWeight && school._boundsWeight > school._avoidanceWeight);
        Assert.True(school._obstacleDistance > 0f);

        Assert.InRange(unit._fovAngle, 1f, 180f);
        Assert.InRange(unit._smoothDamp, 0.05f, 3f);
        Assert.InRange(unit._obstacleLayer, 1, 31);
        Assert.True(unit.scale > 0f);
        Assert.NotEmpty(unit.Directions);
        Assert.All(unit._directionToCheckWhenAvoidingObstacles, way => Assert.Equal(3, way.Length));
        // Length is checked before the directions are normalised below, since a zero vector would
        // normalise to NaN. Once normalised, (1, 0, 0) and (2, 0, 0) count as duplicates.
        Assert.All(unit.Directions, way => Assert.True(way.Length() > 0.5f));
        Assert.Distinct(unit.Directions.Select(Vector3.Normalize));
    }

    [GeneratedRegex("^[a-z]+(_[a-z]+)?$")]
    private static partial Regex GroupName();
}
