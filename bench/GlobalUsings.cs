global using LaunchStomp.Framework;
global using LaunchStomp.Framework.UI;
