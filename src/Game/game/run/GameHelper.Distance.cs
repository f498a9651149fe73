using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;

namespace LaunchStomp.Game.Run;

// The hero never moves horizontally: each frame the world scrolls left under it and the distance grows.
public partial class GameHelper
{
    public const string DistanceCovered = MissionEvents.DistanceCovered;

    /// <summary>One frame of run integration: speed, distance, spawn marks, mission counter, scroll and wrap.</summary>
    public void UpdateDistance()
    {
        float dt = Time.smoothDeltaTime;
        float frame = Time.deltaTime;
        MainChar? hero = MainChar.instance;
        float heroScale = hero is not null && hero.tm is not null ? hero.tm.timeScale : 1f;

        spd = (generalSpeed + hookSpeed) * heroScale;
        float step = spd * dt * 60f;
        distance += (long)step;

        // Quick to fall, slow to rise, but never more than 20 behind.
        if (easedSpeed > spd) easedSpeed = spd;
        else easedSpeed = Math.Max((49f * easedSpeed + spd) / 50f, spd - 20f);
        float lead = Math.Min(10f, spd - easedSpeed);

        float frameFactor = 0.75f * 60f * frame + 0.25f;
        spawnDistance += (0.28f * spd + 8f + 4f * lead) * frameFactor;
        if (hero is null || !hero.inDoorMode) specialSpawnDistance += 33f * frameFactor;

        MissionMaster2.Increment(DistanceCovered, step * 0.01f);

        if (levelContainer is not null)
        {
            // Only the visible scroll is capped; the distance above is not.
            float cap = scrollSlow ? maxDoorSpeed : maxNormalSpeed;
            levelContainer.position += new Vector3(Math.Max(-step, -cap), 0, 0);
            if (levelContainer.position.x < -tresholdForLoop)
            {
                GameMaster.caller.Call(ResetContainerEvent);
                ResetContainer(levelContainer);
            }
            // After the wrap, or the ground's picture would jump by a whole loop for a frame.
            groundMaterial?.SetFloat(ThisIsUnder.MoveOffset, -levelContainer.position.x);
        }
    }

    /// <summary>
    /// Moves a container 2 × <see cref="tresholdForLoop"/> to the right while what it carries stays in place; a
    /// child that has itself drifted past the threshold wraps with it.
    /// </summary>
    public static void ResetContainer(Transform container)
    {
        // A fast flight wraps in the middle of a door: the children are held in one shared list, each nested wrap
        // taking the part past its caller's and giving it back before it returns.
        List<Transform> children = wrapping;
        int start = children.Count;
        for (int i = 0; i < container.childCount; i++) children.Add(container.GetChild(i));
        int end = children.Count;
        for (int i = end - 1; i >= start; i--)
        {
            Transform child = children[i];
            child.SetParent(null, true);
            if (child.position.x < -tresholdForLoop) ResetContainer(child);
        }
        container.localPosition += new Vector3(2f * tresholdForLoop, 0, 0);
        for (int i = end - 1; i >= start; i--) children[i].SetParent(container, true);
        children.RemoveRange(start, end - start);
    }

    static readonly List<Transform> wrapping = new(2 * LevelRoom);
}
