/*
 * Moves the camera once per frame, after the Update calls. During a walk Follow eases it towards
 * the avatar; otherwise a running glide, the wheel and the first touch are served, and glide and
 * drag both go through Move. Follow and Move hand the new height to the band methods, which keep
 * cameraInSector in step and ask SpawnScript for tiles.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

public partial class InputMap
{
    protected override void LateUpdate()
    {
        if (blockControl || camTransform == null) return;
        if (followTarget)
        {
            Follow();
            return;
        }
        cameraPos = camTransform.position.y;
        // Runs before the wheel and touch, so a press that ends the glide takes effect from the
        // next frame.
        if (_underInertia) Glide();
        Wheel();
        if (Input.touchCount > 0) Touch(Input.GetTouch(0));
    }

    private void Follow()
    {
        var cam = camTransform!;
        // Tested before the step, so the camera can pass endPos by one step and then stops.
        if (cam.position.y > endPos.y)
        {
            moveState = 0;
            return;
        }
        cameraPos = cam.position.y;
        currentPos = cam.position;
        if (playerTarget == null) return;
        // Covers a share of the remaining gap: a frame of 0.02 s closes 0.2 of it.
        float y = Mathf.Lerp(cam.position.y, playerTarget.position.y + cameraOffset, Time.deltaTime * 10f);
        cam.position = new Vector3(cam.position.x, y, cam.position.z);
        currentPos = cam.position;
        // Only upward while following: the avatar walks up the map.
        BandUp(y);
    }

    private void Glide()
    {
        _inertiaSinceStartedTime = Time.time - _inertiaStartedTime;
        _inertiaPercentageComplete = _inertiaTime > 0f ? _inertiaSinceStartedTime / _inertiaTime : 1f;
        // With _velocity 10 and _inertiaTime 0.8, the speed 0.2 s after release is 7.5.
        if (!MapGlide.Speed(_velocity, _inertiaSinceStartedTime, _inertiaTime, out float s))
        {
            _underInertia = false;
            return;
        }
        speed = s;
        Move(moveState);
    }

    /// <summary>One frame of camera travel at <see cref="speed"/>: −1 up the map, 1 down, anything else nothing.</summary>
    public void Move(int state)
    {
        if (camTransform == null) return;
        if (state == -1)
        {
            if (camTransform.position.y > endPos.y)
            {
                moveState = 0;
                return;
            }
            currentPos = camTransform.position;
            currentPos.y += Time.deltaTime * speed;
            camTransform.position = currentPos;
            BandUp(currentPos.y);
        }
        else if (state == 1)
        {
            if (camTransform.position.y < startPos.y)
            {
                moveState = 0;
                return;
            }
            currentPos = camTransform.position;
            currentPos.y -= Time.deltaTime * speed;
            camTransform.position = currentPos;
            BandDown(currentPos.y);
        }
    }

    private void BandUp(float y)
    {
        // Advances one band per call, and the first test keeps the index inside pointsSpawn, whose
        // count is sectorMax.
        if (cameraInSector < sectorMax - 2 && y > pointsSpawn[cameraInSector].y)
        {
            if (cameraInSector < sectorMax - 1 && SpawnScript.current != null) SpawnScript.current.Spawn(1);
            if (cameraInSector < sectorMax) cameraInSector++;
        }
    }

    private void BandDown(float y)
    {
        // BuildBands sets band 1's lower edge to -1000, so scrolling down in practice stops the
        // index at 1.
        if (cameraInSector > 0 && cameraInSector < pointsSpawn.Count && y < pointsSpawn[cameraInSector].x)
        {
            if (cameraInSector > 1 && SpawnScript.current != null) SpawnScript.current.Spawn(0);
            cameraInSector--;
        }
    }
}
