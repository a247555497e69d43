using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>The settings of 2D physics: solver, gravity, switches, stepping and the layer matrix.</summary>
[Entries(Part = 10)]
static partial class Physics2DEntries
{
    [Entry(192, "G6327", NewHandle = true)] public static Physics2D New() => new();
    [Entry(193, "G6328")] public static PhysicsScene2D GetDefaultPhysicsScene() => Physics2D.DefaultPhysicsScene;
    [Entry(194, "G6329")] public static int GetVelocityIterations() => Physics2D.VelocityIterations;
    [Entry(195, "G6330")] public static void SetVelocityIterations(int value) => Physics2D.VelocityIterations = value;
    [Entry(196, "G6332")] public static int GetPositionIterations() => Physics2D.PositionIterations;
    [Entry(197, "G6333")] public static void SetPositionIterations(int value) => Physics2D.PositionIterations = value;
    [Entry(198, "G6335")] public static Vector2 GetGravity() => Physics2D.Gravity;
    [Entry(199, "G6336")] public static void SetGravity(Vector2 value) => Physics2D.Gravity = value;
    [Entry(200, "G6337")] public static bool GetQueriesHitTriggers() => Physics2D.QueriesHitTriggers;
    [Entry(201, "G6338")] public static void SetQueriesHitTriggers(bool value) => Physics2D.QueriesHitTriggers = value;
    [Entry(202, "G6339")] public static bool GetQueriesStartInColliders() => Physics2D.QueriesStartInColliders;
    [Entry(203, "G6340")] public static void SetQueriesStartInColliders(bool value) => Physics2D.QueriesStartInColliders = value;
    [Entry(204, "G6342")] public static bool GetCallbacksOnDisable() => Physics2D.CallbacksOnDisable;
    [Entry(205, "G6343")] public static void SetCallbacksOnDisable(bool value) => Physics2D.CallbacksOnDisable = value;
    [Entry(206, "G6345")] public static bool GetReuseCollisionCallbacks() => Physics2D.ReuseCollisionCallbacks;
    [Entry(207, "G6346")] public static void SetReuseCollisionCallbacks(bool value) => Physics2D.ReuseCollisionCallbacks = value;
    [Entry(208, "G6347")] public static bool GetAutoSyncTransforms() => Physics2D.AutoSyncTransforms;
    [Entry(209, "G6348")] public static void SetAutoSyncTransforms(bool value) => Physics2D.AutoSyncTransforms = value;
    [Entry(210, "G6349")] public static SimulationMode2D GetSimulationMode() => Physics2D.SimulationMode;
    [Entry(211, "G6350")] public static void SetSimulationMode(SimulationMode2D value) => Physics2D.SimulationMode = value;
    [Entry(212, "G6351")] public static LayerMask GetSimulationLayers() => Physics2D.SimulationLayers;
    [Entry(213, "G6352")] public static void SetSimulationLayers(LayerMask value) => Physics2D.SimulationLayers = value;
    [Entry(214, "G6354")] public static bool GetUseSubStepping() => Physics2D.UseSubStepping;
    [Entry(215, "G6355")] public static void SetUseSubStepping(bool value) => Physics2D.UseSubStepping = value;
    [Entry(216, "G6357")] public static bool GetUseSubStepContacts() => Physics2D.UseSubStepContacts;
    [Entry(217, "G6358")] public static void SetUseSubStepContacts(bool value) => Physics2D.UseSubStepContacts = value;
    [Entry(218, "G6360")] public static float GetMinSubStepFps() => Physics2D.MinSubStepFps;
    [Entry(219, "G6361")] public static void SetMinSubStepFps(float value) => Physics2D.MinSubStepFps = value;
    [Entry(220, "G6363")] public static int GetMaxSubStepCount() => Physics2D.MaxSubStepCount;
    [Entry(221, "G6364")] public static void SetMaxSubStepCount(int value) => Physics2D.MaxSubStepCount = value;
    [Entry(222, "G6366")] public static PhysicsJobOptions2D GetJobOptions() => Physics2D.JobOptions;
    [Entry(223, "G6367")] public static void SetJobOptions(PhysicsJobOptions2D value) => Physics2D.JobOptions = value;
    [Entry(224, "G6369")] public static float GetBounceThreshold() => Physics2D.BounceThreshold;
    [Entry(225, "G6370")] public static void SetBounceThreshold(float value) => Physics2D.BounceThreshold = value;
    [Entry(226, "G6371")] public static float GetMaxLinearCorrection() => Physics2D.MaxLinearCorrection;
    [Entry(227, "G6372")] public static void SetMaxLinearCorrection(float value) => Physics2D.MaxLinearCorrection = value;
    [Entry(228, "G6374")] public static float GetMaxAngularCorrection() => Physics2D.MaxAngularCorrection;
    [Entry(229, "G6375")] public static void SetMaxAngularCorrection(float value) => Physics2D.MaxAngularCorrection = value;
    [Entry(230, "G6377")] public static float GetMaxTranslationSpeed() => Physics2D.MaxTranslationSpeed;
    [Entry(231, "G6378")] public static void SetMaxTranslationSpeed(float value) => Physics2D.MaxTranslationSpeed = value;
    [Entry(232, "G6380")] public static float GetMaxRotationSpeed() => Physics2D.MaxRotationSpeed;
    [Entry(233, "G6381")] public static void SetMaxRotationSpeed(float value) => Physics2D.MaxRotationSpeed = value;
    [Entry(234, "G6383")] public static float GetDefaultContactOffset() => Physics2D.DefaultContactOffset;
    [Entry(235, "G6384")] public static void SetDefaultContactOffset(float value) => Physics2D.DefaultContactOffset = value;
    [Entry(236, "G6385")] public static float GetBaumgarteScale() => Physics2D.BaumgarteScale;
    [Entry(237, "G6386")] public static void SetBaumgarteScale(float value) => Physics2D.BaumgarteScale = value;
    [Entry(238, "G6388")] public static float GetBaumgarteTimeOfImpactScale() => Physics2D.BaumgarteTimeOfImpactScale;
    [Entry(239, "G6389")] public static void SetBaumgarteTimeOfImpactScale(float value) => Physics2D.BaumgarteTimeOfImpactScale = value;
    [Entry(240, "G6391")] public static float GetTimeToSleep() => Physics2D.TimeToSleep;
    [Entry(241, "G6392")] public static void SetTimeToSleep(float value) => Physics2D.TimeToSleep = value;
    [Entry(242, "G6394")] public static float GetLinearSleepTolerance() => Physics2D.LinearSleepTolerance;
    [Entry(243, "G6395")] public static void SetLinearSleepTolerance(float value) => Physics2D.LinearSleepTolerance = value;
    [Entry(244, "G6397")] public static float GetAngularSleepTolerance() => Physics2D.AngularSleepTolerance;
    [Entry(245, "G6398")] public static void SetAngularSleepTolerance(float value) => Physics2D.AngularSleepTolerance = value;
    [Entry(246, "G6400")] public static int GetIgnoreRaycastLayer() => Physics2D.IgnoreRaycastLayer;
    [Entry(247, "G6401")] public static int GetDefaultRaycastLayers() => Physics2D.DefaultRaycastLayers;
    [Entry(248, "G6402")] public static int GetAllLayers() => Physics2D.AllLayers;
    [Entry(249, "G6403")] public static int GetMaxPolygonShapeVertices() => Physics2D.MaxPolygonShapeVertices;
    [Entry(250, "G6404")] public static bool Simulate(float seconds) => Physics2D.Simulate(seconds);
    [Entry(251, "G6405")] public static bool SimulateLayers(float seconds, int layers) => Physics2D.Simulate(seconds, layers);
    [Entry(252, "G6406")] public static void SyncTransforms() => Physics2D.SyncTransforms();
    [Entry(253, "G6407")] public static void IgnoreCollision(Collider2D? collider1, Collider2D? collider2) => Physics2D.IgnoreCollision(collider1, collider2);
    [Entry(254, "G6408")] public static void IgnoreCollisionOrNot(Collider2D? collider1, Collider2D? collider2, bool ignore) => Physics2D.IgnoreCollision(collider1, collider2, ignore);
    [Entry(255, "G6409")] public static bool GetIgnoreCollision(Collider2D? collider1, Collider2D? collider2) => Physics2D.GetIgnoreCollision(collider1, collider2);
    [Entry(256, "G6410")] public static void IgnoreLayerCollision(int layer1, int layer2) => Physics2D.IgnoreLayerCollision(layer1, layer2);
    [Entry(257, "G6411")] public static void IgnoreLayerCollisionOrNot(int layer1, int layer2, bool ignore) => Physics2D.IgnoreLayerCollision(layer1, layer2, ignore);
    [Entry(258, "G6412")] public static bool GetIgnoreLayerCollision(int layer1, int layer2) => Physics2D.GetIgnoreLayerCollision(layer1, layer2);
    [Entry(259, "G6413")] public static void SetLayerCollisionMask(int layer, int layerMask) => Physics2D.SetLayerCollisionMask(layer, layerMask);
    [Entry(260, "G6414")] public static int GetLayerCollisionMask(int layer) => Physics2D.GetLayerCollisionMask(layer);
}
