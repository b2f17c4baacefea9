using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A banner over the board, shown by activating its object. The first enabling lets the animator start its
/// default state by itself; later ones replay "start" from its beginning. The end of the animation calls the
/// banner's end operation, which drives the next step of the level.
/// </summary>
public abstract class BannerGUI : Behaviour
{
    public Image? image1, image2;
    public GameObject? obj;
    public Animator? anim;
    public bool firstStart = true;

    protected override void Start() => StartCoroutine(ImagesWhenLoaded());

    protected override void OnEnable()
    {
        if (firstStart)
        {
            firstStart = false;
            anim = GetComponent<Animator>();
            return;
        }
        // A banner without an animator is not replayed.
        if (anim != null) anim.Play("start", 0, 0f);
    }

    private IEnumerator ImagesWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        Set(image1, FirstImage(LanguageManager.current));
        Set(image2, SecondImage(LanguageManager.current));
    }

    protected abstract Sprite? FirstImage(LanguageManager lm);

    protected virtual Sprite? SecondImage(LanguageManager lm) => null;

    private static void Set(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.sprite = sprite;
        image.color = Color.white;
    }

    protected void Hide()
    {
        if (obj != null) obj.SetActive(false);
    }
}
