using Tessaro.Engine;

namespace Tessaro.Game;

public partial class InputMap
{
    private void Touch(Touch touch)
    {
        switch (touch.phase)
        {
            case TouchPhase.Began: Began(touch.position); break;
            case TouchPhase.Moved: Moved(touch.position); break;
            case TouchPhase.Ended: Ended(touch.position); break;
            case TouchPhase.Canceled: Canceled(); break;
        }
    }

    private void Began(Vector2 position)
    {
        if (pressed) return;
        _levelButton = null;
        swipeDistance = Vector2.zero;
        moved = false;
        if (_cam != null)
        {
            ray = _cam.ScreenPointToRay(new Vector3(position.x, position.y, 0f));
            if (Physics.Raycast(ray, out rayHit, 100f, rayMask) && rayHit.collider != null
                && rayHit.collider.GetComponent<LevelButton>() is { } button && button != null)
            {
                _levelButton = button;
                button.ButtonStartPress();
            }
        }
        swipeSpeedTime = 0f;
        swipeSpeedStartTime = Time.time;
        swipeSpeed = 0f;
        swipeStartPosition = swipeLastPosition = position;
        speed = scrollSpeed;
        swipeDirection = Vector2.zero;
        pressed = true;
        _underInertia = false;
    }

    private void Moved(Vector2 position)
    {
        if (!pressed) return;
        swipeDirection = position - swipeLastPosition;
        swipeDistance = position - swipeStartPosition;
        // Only vertical travel makes a drag; sideways travel never does.
        if (MathF.Abs(swipeDistance.y) > swipeDistanceDetectStart) moved = true;
        swipeLastPosition = position;
        if (swipeDirection.y < 0f) moveState = -1;
        else if (swipeDirection.y > 0f) moveState = 1;
        else
        {
            moveState = 0;
            swipeSpeedTime = 0f;
        }
        if (moved) Move(moveState);
    }

    private void Ended(Vector2 position)
    {
        if (!pressed) return;
        swipeSpeedTime = Time.time - swipeSpeedStartTime;
        if (moved)
        {
            _inertiaStartedTime = Time.time;
            swipeDistance = position - swipeStartPosition;
            swipeSpeed = MathF.Abs(swipeDistance.y / swipeSpeedTime);
            speed = MapGlide.ReleaseSpeed(swipeDistance.y, swipeSpeedTime);
            _velocity = speed;
            // A swipe that gives no sound speed does not glide.
            _underInertia = float.IsFinite(speed) && _inertiaTime > 0f;
            if (_levelButton != null) _levelButton.ButtonNormalState();
        }
        else if (_levelButton != null) _levelButton.ButtonPress();
        ClearPress();
    }

    /// <summary>A touch taken away (focus lost): the button it pressed goes back to normal and nothing is pressed or glides.</summary>
    private void Canceled()
    {
        if (!pressed) return;
        if (_levelButton != null) _levelButton.ButtonNormalState();
        _underInertia = false;
        ClearPress();
    }

    private void ClearPress()
    {
        pressed = false;
        moved = false;
        _levelButton = null;
    }

    /// <summary>
    /// Desktop: a wheel notch starts a short glide up or down the map through the same movement as a swipe
    /// (so the bands stream tiles); further notches the same way speed it up. Not while a touch is held.
    /// </summary>
    private void Wheel()
    {
        float notches = Input.mouseScrollDelta.y;
        if (notches == 0f || pressed || !float.IsFinite(notches)) return;
        int direction = notches > 0f ? -1 : 1;
        float add = wheelVelocity * MathF.Abs(notches);
        float from = _underInertia && moveState == direction ? speed : 0f;
        _velocity = MathF.Min(from + add, MapGlide.MaxSpeed);
        speed = _velocity;
        moveState = direction;
        _inertiaStartedTime = Time.time;
        _underInertia = _inertiaTime > 0f;
    }
}
