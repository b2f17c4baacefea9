/*
 * Checks where the levels take their positions from while no button object exists. A fake
 * catalogue knows level 7 only, so level 7 stands for a known place and level 9 for an unknown
 * one. The tests ask the levels for the avatar's start, the wheel's point and the star points, and
 * the last one lets a star flight begin with nowhere to start from.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>Levels whose button has not spawned take their places from the map's catalogue.</summary>
public sealed class UnspawnedButtonTests : IDisposable
{
    private readonly MapRunWorld w = new();
    private readonly FakePlaces places = new();

    public UnspawnedButtonTests() => places.Places[7] = new Vector3(2f, 61f, 0f);

    public void Dispose() => w.Dispose();

    [Fact]
    public void Without_a_button_the_places_come_from_the_catalogue_with_the_templates_star_offsets()
    {
        LevelPlaces.source = places;
        w.StandAt(7);

        Assert.Equal(places.Places[7], w.Levels.GetStartPlayerPosition());
        Assert.Equal(places.Places[7], w.Levels.GetWheelIconPivotPoint(7));
        Assert.Equal(LevelButtonTemplate.StarOffsets.Select(o => places.Places[7] + o), w.Levels.GetStarsPivotPoint(7));

        // A spawned button's own star marks stand where the catalogue put them.
        var button = w.Button(7, places.Places[7]);
        // Creating the button also registers it with its level, so the star points now come from
        // the button's own marks and are compared within a small float tolerance.
        Assert.Same(button, w.Levels.levels[7].levelButton);
        var own = w.Levels.GetStarsPivotPoint(7);
        for (int i = 0; i < own.Count; i++) Assert.True(Vector3.Distance(own[i], places.Places[7] + LevelButtonTemplate.StarOffsets[i]) < 1e-4f);
    }

    /// <summary>
    /// Covers both ways of not knowing: a catalogue without level 9, and no catalogue at all. The
    /// answer must be false or empty, since a zero vector would pass for a real place at the map's
    /// origin.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_place_nobody_knows_is_not_the_map_origin(bool withCatalogue)
    {
        if (withCatalogue) LevelPlaces.source = places;
        w.StandAt(9);

        Assert.False(w.Levels.TryGetStartPlayerPosition(out _));
        Assert.False(w.Levels.levels[9].worldPosKnown);
        Assert.Empty(w.Levels.GetStarsPivotPoint(9));
    }

    [Fact]
    public void A_star_flight_from_a_button_nobody_knows_ends_its_action_at_once()
    {
        w.StandAt(9);
        var effects = new GameObject("MapEffects").AddComponent<MapEffects>();
        var chest = new GameObject("StarChestTop").AddComponent<GUIStartChest>();
        chest.starEventEnable = true;
        w.Levels.SetActiveLevel(9);
        w.Play(100, 0, 2);
        w.Levels.SaveLevelStats();
        // Two stars are earned, so the flight ends for want of a place and not for want of stars.
        Assert.Equal(new[] { true, false, true }, w.Levels.GetLevelActiveStars(9));
        // Raised by hand as if the action were running, so finding it lowered shows that the
        // flight ended its own action, without a frame being run.
        effects.turnInProgress = true;

        chest.FireStarsToTop();

        Assert.False(effects.turnInProgress);
        Assert.False(effects.inProgress);
    }
}
