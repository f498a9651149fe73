namespace LaunchStomp.Game.Run;

// Opponent kinds that add nothing to the ring opponent's own behaviour; a template may carry any of them.
public class MechaGummyAnnouncerOpponent : BasicRingOpponent { }
public class GummyAnnouncerOpponent : BasicRingOpponent { }
public class BunnyOpponent : BasicRingOpponent { }
public class TestRingOpponent : BasicRingOpponent { }
public class Unknown1Opponent : BasicRingOpponent { }
public class Unknown4Opponent : BasicRingOpponent { }
public class Unknown5Opponent : BasicRingOpponent { }
