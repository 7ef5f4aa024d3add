/*
 * Decides whether PlaneSidePainter puts the engines at nose, wing or tail.
 */
namespace Aerodrome.ArtGen.Planes;

public enum EngineKind { NoseProp, WingProps, JetPods, RearJet, Rocket, Plasma }
