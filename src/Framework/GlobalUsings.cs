global using LaunchStomp.Engine;
global using LaunchStomp.Framework.UI;
