/*
 * Serves four records in turn: gate-fit parameters, culling parameters, layer masks and 3D contact
 * points, each with its own store and release entry. Getters read a by-value record, while setters
 * and indexed access take it by ref so that changes reach the caller's storage. Entries and box
 * pairs draw on one run of numbers, without repeats, in which a pair leaves the next number free:
 * the gate-fit entries end at 5, pairs stand at 6, 8 and 10, and the culling entries begin at 12.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>Gate-fit and culling parameters, layer masks and 3D contact points, and the enumeration pairs between them.</summary>
[Entries(Part = 4)]
[BoxPair(6, typeof(GateFitParams))]
[BoxPair(8, typeof(StereoscopicEye))]
[BoxPair(10, typeof(CameraEvent))]
[BoxPair(59, typeof(CullingParameters))]
[BoxPair(67, typeof(LayerMask))]
[BoxPair(69, typeof(MeshColliderCookingOptions))]
[BoxPair(78, typeof(ContactPoint))]
[BoxPair(80, typeof(RigidBodyConstraints))]
[BoxPair(82, typeof(CollisionDetectionMode))]
[BoxPair(84, typeof(RigidBodyInterpolation))]
[BoxPair(86, typeof(ForceMode))]
[BoxPair(88, typeof(TriggerInteraction))]
[BoxPair(90, typeof(ColorGamut))]
[BoxPair(92, typeof(GraphicsTier))]
[BoxPair(94, typeof(OpenGlesVersion))]
[BoxPair(96, typeof(CubeMapFace))]
[BoxPair(98, typeof(RenderBufferLoadAction))]
[BoxPair(100, typeof(RenderBufferStoreAction))]
static class CullingAndContactEntries
{
    /// <summary>
    /// A handle has to go to the release entry of its own record type, because
    /// StructStore&lt;GateFitParams&gt; and, say, StructStore&lt;LayerMask&gt; are separate types,
    /// and a bare int does not tell which one it came from.
    /// </summary>
    [Entry(0, "G3451")] public static void ReleaseGateFit(int handle) => Bindings.StructStore<GateFitParams>.Remove(handle);
    /// <summary>
    /// Sets the two named fields through an object initialiser; a field not named there would keep
    /// what new() gives it, so a field added to the record needs adding here too if callers are to
    /// choose it.
    /// </summary>
    [Entry(1, "G3452")] public static GateFitParams NewGateFit(GateFitMode mode, float aspect) => new() { mode = mode, aspect = aspect };
    [Entry(2, "G3453")] public static GateFitMode GetGateFitMode(GateFitParams self) => self.mode;
    [Entry(3, "G3454")] public static void SetGateFitMode(ref GateFitParams self, GateFitMode value) => self.mode = value;
    [Entry(4, "G3455")] public static float GetAspect(GateFitParams self) => self.aspect;
    [Entry(5, "G3456")] public static void SetAspect(ref GateFitParams self, float value) => self.aspect = value;

    [Entry(12, "G3458")] public static void ReleaseCulling(int handle) => Bindings.StructStore<CullingParameters>.Remove(handle);
    [Entry(13, "G3459")] public static int GetMaximumVisibleLights(CullingParameters self) => self.maximumVisibleLights;
    [Entry(14, "G3460")] public static void SetMaximumVisibleLights(ref CullingParameters self, int value) => self.maximumVisibleLights = value;
    [Entry(15, "G3462")] public static bool GetConservativeEnclosingSphere(CullingParameters self) => self.conservativeEnclosingSphere;
    [Entry(16, "G3463")] public static void SetConservativeEnclosingSphere(ref CullingParameters self, bool value) => self.conservativeEnclosingSphere = value;
    [Entry(17, "G3465")] public static int GetEnclosingSphereIterations(CullingParameters self) => self.enclosingSphereIterations;
    [Entry(18, "G3466")] public static void SetEnclosingSphereIterations(ref CullingParameters self, int value) => self.enclosingSphereIterations = value;
    [Entry(19, "G3468")] public static int GetCullingPlaneCount(CullingParameters self) => self.CullingPlaneCount;
    /// <summary>
    /// Passes on the count only. The planes are written one at a time by SetCullingPlane, and no
    /// comparison with CullingPlaneCapacity is made here.
    /// </summary>
    [Entry(20, "G3469")] public static void SetCullingPlaneCount(ref CullingParameters self, int value) => self.CullingPlaneCount = value;
    [Entry(21, "G3471")] public static bool GetIsOrthographic(CullingParameters self) => self.isOrthographic;
    [Entry(22, "G3472")] public static void SetIsOrthographic(ref CullingParameters self, bool value) => self.isOrthographic = value;
    /// <summary>
    /// Nested values are exchanged whole. To change one part, read the value, edit the result and
    /// pass it to SetLodParameters; the camera properties further down work the same way.
    /// </summary>
    [Entry(23, "G3474")] public static LodParameters GetLodParameters(CullingParameters self) => self.lodParameters;
    [Entry(24, "G3475")] public static void SetLodParameters(ref CullingParameters self, LodParameters value) => self.lodParameters = value;
    /// <summary>
    /// Unsigned, while GetLayerMaskValue returns a signed int. The same 32 bits with only the top
    /// one set read as 2147483648 here and as -2147483648 there, so moving a mask between the two
    /// needs a cast that keeps the bits.
    /// </summary>
    [Entry(25, "G3477")] public static uint GetCullingMask(CullingParameters self) => self.cullingMask;
    [Entry(26, "G3478")] public static void SetCullingMask(ref CullingParameters self, uint value) => self.cullingMask = value;
    [Entry(27, "G3480")] public static Matrix4 GetCullingMatrix(CullingParameters self) => self.cullingMatrix;
    [Entry(28, "G3481")] public static void SetCullingMatrix(ref CullingParameters self, Matrix4 value) => self.cullingMatrix = value;
    [Entry(29, "G3483")] public static Vector3 GetOrigin(CullingParameters self) => self.origin;
    [Entry(30, "G3484")] public static void SetOrigin(ref CullingParameters self, Vector3 value) => self.origin = value;
    [Entry(31, "G3485")] public static float GetShadowDistance(CullingParameters self) => self.shadowDistance;
    [Entry(32, "G3486")] public static void SetShadowDistance(ref CullingParameters self, float value) => self.shadowDistance = value;
    [Entry(33, "G3488")] public static float GetShadowNearPlaneOffset(CullingParameters self) => self.shadowNearPlaneOffset;
    [Entry(34, "G3489")] public static void SetShadowNearPlaneOffset(ref CullingParameters self, float value) => self.shadowNearPlaneOffset = value;
    [Entry(35, "G3491")] public static CullingOptions GetCullingOptions(CullingParameters self) => self.cullingOptions;
    [Entry(36, "G3492")] public static void SetCullingOptions(ref CullingParameters self, CullingOptions value) => self.cullingOptions = value;
    [Entry(37, "G3494")] public static ReflectionProbeSortingCriteria GetProbeSorting(CullingParameters self) => self.reflectionProbeSortingCriteria;
    [Entry(38, "G3495")] public static void SetProbeSorting(ref CullingParameters self, ReflectionProbeSortingCriteria value) => self.reflectionProbeSortingCriteria = value;
    [Entry(39, "G3497")] public static CameraProperties GetCameraProperties(CullingParameters self) => self.cameraProperties;
    [Entry(40, "G3498")] public static void SetCameraProperties(ref CullingParameters self, CameraProperties value) => self.cameraProperties = value;
    [Entry(41, "G3500")] public static Matrix4 GetStereoViewMatrix(CullingParameters self) => self.stereoViewMatrix;
    [Entry(42, "G3501")] public static void SetStereoViewMatrix(ref CullingParameters self, Matrix4 value) => self.stereoViewMatrix = value;
    [Entry(43, "G3503")] public static Matrix4 GetStereoProjectionMatrix(CullingParameters self) => self.stereoProjectionMatrix;
    [Entry(44, "G3504")] public static void SetStereoProjectionMatrix(ref CullingParameters self, Matrix4 value) => self.stereoProjectionMatrix = value;
    [Entry(45, "G3506")] public static float GetStereoSeparationDistance(CullingParameters self) => self.stereoSeparationDistance;
    [Entry(46, "G3507")] public static void SetStereoSeparationDistance(ref CullingParameters self, float value) => self.stereoSeparationDistance = value;
    [Entry(47, "G3509")] public static float GetAccurateOcclusionThreshold(CullingParameters self) => self.accurateOcclusionThreshold;
    [Entry(48, "G3510")] public static void SetAccurateOcclusionThreshold(ref CullingParameters self, float value) => self.accurateOcclusionThreshold = value;
    /// <summary>
    /// The job count set on this one record. It is easily confused with MaximumPortalCullingJobs
    /// below, which takes no record and returns a static member of the type.
    /// </summary>
    [Entry(49, "G3512")] public static int GetMaximumPortalCullingJobs(CullingParameters self) => self.MaximumPortalCullingJobCount;
    [Entry(50, "G3513")] public static void SetMaximumPortalCullingJobs(ref CullingParameters self, int value) => self.MaximumPortalCullingJobCount = value;
    /// <summary>
    /// This and the next three entries read static members of CullingParameters, so they can be
    /// called before any record exists, for instance to choose a job count or an index.
    /// </summary>
    [Entry(51, "G3515")] public static int MinimumPortalCullingJobs() => CullingParameters.MinimumPortalCullingJobs;
    [Entry(52, "G3516")] public static int MaximumPortalCullingJobs() => CullingParameters.MaximumPortalCullingJobs;
    [Entry(53, "G3517")] public static int CullingPlaneCapacity() => CullingParameters.CullingPlaneCapacity;
    [Entry(54, "G3518")] public static int LayerCount() => CullingParameters.LayerCount;
    /// <summary>
    /// Takes self by ref although it only asks for a value, so the method runs on the caller's
    /// record and not on a copy of this large structure. layerIndex is passed on as given, without
    /// a check against LayerCount here.
    /// </summary>
    [Entry(55, "G3519")] public static float GetLayerCullingDistance(ref CullingParameters self, int layerIndex) => self.GetLayerCullingDistance(layerIndex);
    /// <summary>
    /// Changes the distance of one layer per call, so setting several layers takes several calls on
    /// the same record; ref is what lets them add up.
    /// </summary>
    [Entry(56, "G3520")] public static void SetLayerCullingDistance(ref CullingParameters self, int layerIndex, float distance) => self.SetLayerCullingDistance(layerIndex, distance);
    /// <summary>
    /// Answers with the single plane at the index, which is not compared here with the count or the
    /// capacity.
    /// </summary>
    [Entry(57, "G3521")] public static Plane GetCullingPlane(ref CullingParameters self, int index) => self.GetCullingPlane(index);
    /// <summary>
    /// Writes one plane and sets no count here; the count has its own entry, SetCullingPlaneCount.
    /// </summary>
    [Entry(58, "G3522")] public static void SetCullingPlane(ref CullingParameters self, int index, Plane plane) => self.SetCullingPlane(index, plane);

    [Entry(61, "G3523")] public static void ReleaseLayerMask(int handle) => Bindings.StructStore<LayerMask>.Remove(handle);
    [Entry(62, "G3524")] public static int GetLayerMaskValue(LayerMask self) => self.value;
    /// <summary>
    /// Replaces the whole mask. To add a layer, read the value, OR in its bit and write the result
    /// back: 5 with bit 1 added is 5 | 2 = 7.
    /// </summary>
    [Entry(63, "G3525")] public static void SetLayerMaskValue(ref LayerMask self, int value) => self.value = value;
    /// <summary>
    /// Static lookup between a layer number and its name; no LayerMask record is involved, and the
    /// argument is a single layer, not a mask.
    /// </summary>
    [Entry(64, "G3527")] public static string LayerToName(int layer) => LayerMask.LayerToName(layer);
    /// <summary>
    /// A null name is handed on as it is, whereas GetMask below first passes its array through
    /// Arg.Given.
    /// </summary>
    [Entry(65, "G3528")] public static int NameToLayer(string? layerName) => LayerMask.NameToLayer(layerName);
    /// <summary>
    /// The array goes through Arg.Given, together with the parameter's name, before
    /// LayerMask.GetMask sees it. The result is a plain int and not a stored LayerMask, so there is
    /// no handle to release.
    /// </summary>
    [Entry(66, "G3529")] public static int GetMask(string[]? layerNames) => LayerMask.GetMask(Arg.Given(layerNames, nameof(layerNames)));

    [Entry(71, "G3530")] public static void ReleaseContactPoint(int handle) => Bindings.StructStore<ContactPoint>.Remove(handle);
    /// <summary>
    /// Returns the position held in the contact's point field, not the ContactPoint record that the
    /// name might suggest.
    /// </summary>
    [Entry(72, "G3531")] public static Vector3 GetContactPoint(ContactPoint self) => self.point;
    [Entry(73, "G3532")] public static Vector3 GetContactNormal(ContactPoint self) => self.normal;
    [Entry(74, "G3533")] public static Vector3 GetContactImpulse(ContactPoint self) => self.impulse;
    /// <summary>
    /// Either collider may be null, so both answers need a test before use.
    /// </summary>
    [Entry(75, "G3534")] public static Collider? GetThisCollider(ContactPoint self) => self.ThisCollider;
    [Entry(76, "G3535")] public static Collider? GetOtherCollider(ContactPoint self) => self.OtherCollider;
    /// <summary>
    /// Like the other contact entries, it reads from a by-value record; this class has no setter
    /// for a ContactPoint.
    /// </summary>
    [Entry(77, "G3536")] public static float GetSeparation(ContactPoint self) => self.separation;
}
