namespace Tessaro.Game;

public partial class SplineWalker
{
    /// <summary>The flight has arrived: report it, make what it brings, count the goal, go back to the pool.</summary>
    public void EndMovingAction()
    {
        if (useMapEffects && MapEffects.current != null) MapEffects.current.DeleteSplineId(splineId);
        if (createObject != null) createObject.InstantiateObject();
        if (moveInventoryObject != null) moveInventoryObject.StartAction();
        if (!simpleObject && GuiManager.current != null)
            GuiManager.current.VisalizeTopGoalsCounter(fieldBrickColour, goalsAmount, decrementTop);
        if (particleSystemDisable == null) gameObject.SetActive(false);
        else particleSystemDisable.StopParticleSystem();
    }
}
