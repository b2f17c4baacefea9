using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The flash effect on a goal tile; the level's flash manager plays all of them together.</summary>
public class BrickFlash : Behaviour
{
    public const int GnomeFlashOrder = 20;

    public ParticleSystem? flashParticlesSystem;
    public GameObject? to;

    protected override void Start()
    {
        var manager = BrickFlashManager.current;
        if (manager == null || manager.flashParticles == null) return;
        var flash = Instantiate(manager.flashParticles, transform.position, Quaternion.identity);
        flash.transform.SetParent(transform, true);
        flash.transform.localPosition = Vector3.zero;
        flash.transform.localRotation = Quaternion.identity;
        flash.transform.localScale = Vector3.one;
        flashParticlesSystem = flash.GetComponent<ParticleSystem>();
        manager.AddToList(this);
        to = gameObject;

        var tile = GetComponent<TileObject>();
        var gnome = GetComponent<Gnome>();
        if (tile == null || tile.fieldBricksType != FieldBricksType.Gnome || gnome == null) return;
        // A gnome lies over two cells: its flash sits over the cell uncovered last, on the gnome's own layer.
        flash.transform.localPosition += gnome.GetGoalsParticlePosition();
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null && flashParticlesSystem != null)
        {
            flashParticlesSystem.sortingLayerName = sprite.sortingLayerName;
            flashParticlesSystem.sortingOrder = GnomeFlashOrder;
        }
    }

    /// <summary>Plays the tile's flash when it still exists.</summary>
    public void Flash()
    {
        if (flashParticlesSystem != null) flashParticlesSystem.Play();
    }
}
