/*
 * Polls once per frame from start until the language manager is ready, then swaps its score sprite
 * into the image a single time.
 */
using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The localised word for score on the score goal's widget.</summary>
public class BlockScoreImage : Behaviour
{
    public Image? _image;

    protected override void Start() => StartCoroutine(SetWhenLoaded());

    private IEnumerator SetWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        // If either is missing, the image keeps the sprite it already has.
        if (_image != null && LanguageManager.current.scoreImage != null) _image.sprite = LanguageManager.current.scoreImage;
    }
}
