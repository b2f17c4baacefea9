using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Clearing a tile: its score, its goal (a flight to the goal counter or a burst in place), its sounds.</summary>
public partial class TileObject
{
    /// <summary>Set once the tile has been cleared; its object is gone at the end of the frame.</summary>
    public bool destroyPending;

    /// <summary>Clears the tile: 0 an ordinary clear, 1 a clear in a bonus turn, 2 the level-complete sweep.</summary>
    public void DestroyTile(int particleNum)
    {
        destroyPending = true;
        if (fieldBricksType == FieldBricksType.Cover && Map.current != null) Map.current.DeleteCoverFlag(Column, Row);
        fieldBrickMatchData.Column = Column;
        fieldBrickMatchData.Row = Row;
        fieldBrickMatchData.pos = transform.position;
        fieldBrickMatchData.rot = transform.eulerAngles;

        int amount;
        if (particleNum == 2)
        {
            PlaySound();
            amount = LevelCompleteScoreAmount;
        }
        else amount = particleNum == 1 ? GiveScoreAmount * Match4Multiplier : GiveScoreAmount;
        if (MapScoreManager.current != null) MapScoreManager.current.SpawnScore(amount, transform.position, fieldBricksType);
        PlayerVariable.AddScore(amount);

        GoalStep();
        if (victory == Conditions.Stars && AudioManager.current != null) AudioManager.current.Play_circle_matchSfx();
        Destroy(gameObject);
    }

    private void GoalStep()
    {
        switch (Victory.conditions)
        {
            case Conditions.None:
                return;
            case Conditions.Stars when victory != Conditions.Stars:
            case Conditions.DestroyFace when victory != Conditions.DestroyFace:
                Burst();
                return;
        }
        bool counted = Victory.current != null && Victory.current.DecrementCountComplete(gameObject.tag) == 0;
        if (!counted)
        {
            Burst();
            return;
        }
        if ((Victory.conditions == Conditions.DestroyCover && fieldBricksType == FieldBricksType.Cover)
            || (Victory.conditions == Conditions.DestroyBox && fieldBricksType == FieldBricksType.Box))
            Burst();
        if (SplineManager.current != null) SplineManager.current.GoalsMapAction(fieldBrickMatchData);
    }

    private void Burst() => PlayParticles(particleData.type, particleData.sprite);

    /// <summary>The sound of the tile's kind.</summary>
    public void PlaySound()
    {
        var audio = AudioManager.current;
        if (audio == null) return;
        switch (fieldBricksType)
        {
            case FieldBricksType.Block or FieldBricksType.Walking:
                audio.Play_match3Sfx();
                break;
            case FieldBricksType.Star:
                audio.Play_circle_matchSfx();
                break;
            case FieldBricksType.Brick:
                audio.Play_bubble_popSfx();
                break;
        }
    }

    /// <summary>A pooled effect at the tile's position; a pool without a free object shows nothing.</summary>
    public void PlayParticles(int type, int sprite)
    {
        if (ObjectPoolCommon.current != null)
            ObjectPoolCommon.current.GetPooledObject(type, sprite, transform.position, Vector3.zero);
    }
}
