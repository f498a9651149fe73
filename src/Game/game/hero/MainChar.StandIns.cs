using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// What the hero's flight, stomp and doors call of the cotton-candy ride, kept to the least until the ride arrives.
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
