using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// What the hero's flight, stomp and end of run call of its other concerns, kept to the least until those concerns
// arrive: the cotton-candy ride, revives and the ending.
public partial class MainChar
{
    public float shadowScale = 1;

    public void GetOffErika(bool inDoor, float vY) { }

    public void checkIfCottonNow()
    {
        if (y < skyPosY)
        {
            inCottonCandy = false;
            pup?.CancelUpdate(CheckCottonTask);
        }
    }

    public void CottonCandyExplosion() { }

}
